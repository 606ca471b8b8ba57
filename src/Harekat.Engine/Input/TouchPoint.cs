using System.Numerics;

namespace Harekat.Engine;

/// <summary>One finger on the screen: its id stays the same from touching down to lifting.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>Touched down this frame (it may also have lifted in the same frame).</summary>
    public bool BeganThisFrame { get; init; }
    /// <summary>Lifted (or was cancelled) this frame.</summary>
    public bool Ended => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
