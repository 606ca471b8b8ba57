namespace Harekat.Engine;

/// <summary>This frame's keyboard, mouse, touch and gamepad state, written by the host before each frame.</summary>
public sealed class InputState
{
    internal void EndFrame() { }
}
