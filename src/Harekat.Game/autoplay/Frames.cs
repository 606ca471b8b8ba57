namespace Harekat.Game;

/// <summary>
/// The play-through scripts are sequences of frames: each item they yield is one frame the host runs
/// with the input the script has just set. These are their common waits.
/// </summary>
public static class Frames
{
    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, checking it (and letting it set the coming frame's
    /// input) before every frame; fails, saying <paramref name="what"/>, once <paramref name="maxFrames"/> have run.
    /// </summary>
    public static IEnumerable<object?> Until(Func<bool> done, int maxFrames, Func<string> what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) yield break;
            yield return null;
        }
        if (!done()) throw new AutoplayFailure(what());
    }

    /// <summary>Runs <paramref name="count"/> frames with the input as it is.</summary>
    public static IEnumerable<object?> Wait(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }
}
