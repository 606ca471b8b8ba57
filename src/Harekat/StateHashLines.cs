using Harekat.Engine;

namespace Harekat;

/// <summary>
/// Prints "state N s HASH" as game time passes each whole second, and "state end T s HASH" at the
/// end: a recorded run and each of its replays print the same lines when they went the same way.
/// </summary>
public sealed class StateHashLines(Runtime runtime)
{
    private long nextSecond = 1;

    /// <summary>After each frame.</summary>
    public void Frame()
    {
        for (; runtime.Clock.Time >= nextSecond; nextSecond++) runtime.Log.Info($"state {nextSecond} s {StateHash.Of(runtime):x16}");
    }

    public void End() => runtime.Log.Info($"state end {runtime.Clock.Time:0.###} s {StateHash.Of(runtime):x16}");
}
