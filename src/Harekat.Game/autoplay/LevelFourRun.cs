using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// The loud way through level four for the play-through bot: a shot into the nearest guard's body sets
/// the alarm off, then a run for the exit, which opens only while it rings, along the lane behind the
/// containers on the east side, out of the floor's sight.
/// </summary>
public sealed class LevelFourRun(Runtime runtime, PlaythroughBot bot)
{
    /// <summary>Into the lane behind the containers on the east side, up it and out at the far end to the exit.</summary>
    public static readonly Vector3[] CoveredLane = [new(15.5f, 0, -24), new(15.5f, 0, 23), new(14, 0, 28), LevelFourScene.ExitAt];

    private const float MaxRunSeconds = 40;
    /// <summary>Time to hit a soldier in the body, a shot a second.</summary>
    private const float AlarmSeconds = 15;

    /// <summary>The least health the bot had on its run.</summary>
    public float LowestHealth { get; private set; } = 100;
    /// <summary>Whether the helicopter showed where the window was while the alarm rang.</summary>
    public bool HelicopterSeen { get; private set; }
    /// <summary>Whether the run ended on the roof rather than on the death screen.</summary>
    public bool Escaped { get; private set; }

    /// <summary>The whole level: the alarm, then the covered lane to the exit; fails unless the roof is reached.</summary>
    public IEnumerable<object?> Win()
    {
        foreach (var f in SetTheAlarmOff()) yield return f;
        foreach (var f in RunForTheExit(CoveredLane)) yield return f;
        if (!Escaped) throw new AutoplayFailure($"died in the warehouse at {bot.Position}");
    }

    /// <summary>
    /// Shoots the nearest soldier on his feet in the body: the alarm rings from the first body hit on. A shot
    /// that strays into a head fells him silently, and the next nearest is shot at. With none in sight, or
    /// no hit after <see cref="AlarmSeconds"/>, the run begins anyway: the first guard it comes near rings it.
    /// </summary>
    public IEnumerable<object?> SetTheAlarmOff()
    {
        if (runtime.FindComponents<DusmanLevelDort>().Count == 0) throw new AutoplayFailure("no soldier in the warehouse");
        for (var budget = new TimeBudget(AlarmSeconds); !budget.Spent; budget.Tick())
        {
            if (AlarmKontrol.Instance?.AlarmCalıyor() == true) break;
            var soldier = runtime.FindComponents<DusmanLevelDort>().Where(PlaythroughBot.IsStanding)
                .MinBy(d => Vector3.Distance(d.Transform.Position, bot.Position));
            if (soldier == null || !bot.InSight(soldier, Body(soldier))) break;
            bot.Shoot(soldier, Body(soldier));
            yield return null;
        }
        bot.Fire(false);
    }

    private static Vector3 Body(Component soldier) => soldier.Transform.Position + new Vector3(0, 1.1f, 0);

    /// <summary>
    /// Runs <paramref name="route"/> to the exit from where the bot stands, alarm or no alarm, until the
    /// level is left or the bot dies (<see cref="Escaped"/> tells which); fails when neither comes in time.
    /// </summary>
    public IEnumerable<object?> RunForTheExit(Vector3[] route)
    {
        int waypoint = 0;
        foreach (var f in Frames.Until(() =>
        {
            if (runtime.Scenes.ActiveScene.Id == SceneIds.Final) return Escaped = true;
            if (bot.DeathScreenShown) return true;
            if (bot.HandleAdvertisement()) return false;
            // While it rings the helicopter shows where the window was.
            var alarm = AlarmKontrol.Instance;
            if (alarm != null && alarm.AlarmCalıyor())
                HelicopterSeen |= runtime.FindWithTag("Helicopter") != null && runtime.FindByName("pencere") == null && runtime.FindByName("Uyariyazi") != null;
            if (bot.WalkTo(route[waypoint]) < 0.8f && waypoint < route.Length - 1) waypoint++;
            LowestHealth = MathF.Min(LowestHealth, bot.Health);
            return false;
        }, MaxRunSeconds, () => $"neither out nor dead after {MaxRunSeconds} s at {bot.Position}")) yield return f;
        bot.Walk(false);
    }
}
