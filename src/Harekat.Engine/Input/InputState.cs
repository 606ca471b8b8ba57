using System.Numerics;

namespace Harekat.Engine;

/// <summary>This frame's keyboard, mouse, touch and gamepad state, written by the host before each frame.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public bool CursorLocked { get; set; }

    internal void EndFrame() { }
}
