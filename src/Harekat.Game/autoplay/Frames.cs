using Harekat.Engine;

namespace Harekat.Game.Autoplay;

/// <summary>
/// The play-through scripts are sequences of frames: each item they yield is one frame the host runs
/// with the input the script has just set. These are their common waits. Their time limits are in
/// seconds of unscaled game time, not frames, so a demo in a window at any frame rate gets as long
/// as a headless run at 60.
/// </summary>
public static class Frames
{
    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, checking it (and letting it set the coming frame's
    /// input) before every frame; fails, saying <paramref name="what"/>, once <paramref name="seconds"/> have passed.
    /// </summary>
    public static IEnumerable<object?> Until(Func<bool> done, float seconds, Func<string> what)
    {
        for (var budget = new TimeBudget(seconds); !budget.Spent; budget.Tick())
        {
            if (done()) yield break;
            yield return null;
        }
        if (!done()) throw new AutoplayFailure(what());
    }
}

/// <summary>Seconds of unscaled game time left to a play-through step; <see cref="Tick"/> once a frame.</summary>
public struct TimeBudget(float seconds)
{
    private float left = seconds;

    public readonly bool Spent => left <= 0;

    public void Tick() => left -= Time.UnscaledDeltaTime;
}
