using System.Collections;

namespace Harekat.Engine;

/// <summary>A running timed sequence; the handle to stop it with.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Nested sequences: yielding an IEnumerator runs it to its end before going on.</summary>
    internal Stack<IEnumerator> Stack { get; } = new();
    internal WaitKind Kind;
    internal double WakeAt;
    internal long WakeFrame;
    internal Func<bool>? Until;
}

internal enum WaitKind { Frame, GameTime, RealTime, Until }
