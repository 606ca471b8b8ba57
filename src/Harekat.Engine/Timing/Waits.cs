namespace Harekat.Engine;

/// <summary>
/// Yielded from a timed sequence to pause it for seconds of game time. The scheduler reads the
/// duration when it is yielded, so one instance may be cached and yielded again and again.
/// Yielding null waits one frame.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Like <see cref="WaitForSeconds"/>, in real (unscaled) time: it advances while game time is frozen.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits until the predicate holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
