using System.Collections;

namespace Harekat.Engine;

/// <summary>
/// Runs timed sequences on the main loop. A sequence runs its first step when started, then resumes
/// once per frame after the frame steps when its wait is over. Game-time waits count scaled time and
/// so stand still at time scale 0; real-time waits count unscaled time.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Coroutine> running = new();
    private readonly GameClock clock;
    private readonly Runtime runtime;

    internal Scheduler(Runtime runtime, GameClock clock)
    {
        this.runtime = runtime;
        this.clock = clock;
    }

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            runtime.Log.Error($"Cannot start a sequence on inactive {owner}");
            co.IsRunning = false;
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsRunning = false;

    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started during this pass wait for the next.</summary>
    internal void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || !IsDue(co)) continue;
            Advance(co);
        }
        running.RemoveAll(static co => !co.IsRunning);
    }

    // Kept out of Advance: a lambda there would make every resumption allocate its closure.
    private static Func<bool> EndOf(Coroutine other) => () => !other.IsRunning;

    private bool IsDue(Coroutine co) => co.Kind switch
    {
        WaitKind.Frame => clock.FrameCount >= co.WakeFrame,
        WaitKind.GameTime => clock.Time >= co.WakeAt,
        WaitKind.RealTime => clock.RealTime >= co.WakeAt,
        WaitKind.Until => co.Until!(),
        _ => true,
    };

    private void Advance(Coroutine co)
    {
        if (co.Owner.IsDestroyed) { co.IsRunning = false; return; }
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.Log.Error($"Error in {co.Owner.GetType().Name} on '{co.Owner.Name}': {e.GetType().Name}: {e.Message}");
                co.IsRunning = false;
                return;
            }
            if (!co.IsRunning) return; // stopped from inside its own step
            if (!more)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) { co.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.Kind = WaitKind.Frame;
                    co.WakeFrame = clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    co.Kind = WaitKind.GameTime;
                    co.WakeAt = clock.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.Kind = WaitKind.RealTime;
                    co.WakeAt = clock.RealTime + r.Seconds;
                    return;
                case WaitUntil u:
                    co.Kind = WaitKind.Until;
                    co.Until = u.Predicate;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.Kind = WaitKind.Until;
                    co.Until = EndOf(other);
                    return;
                default:
                    co.Kind = WaitKind.Frame;
                    co.WakeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }
}
