using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Level four played from the start panel through keys, mouse and clicks alone. Sneaking, the bot
/// stays out of every soldier's hearing and drops each with one shot to the head from afar, then
/// walks for the exit until the guard by it hears, and runs the last stretch under the countdown.
/// Running, it sets the alarm off at once and makes it to the exit along the covered lane under fire;
/// running up the open middle instead, it dies under every guard's fire.
/// Staying, it clears the floor unseen, lets the guard hear it and waits: the countdown kills it.
/// </summary>
public sealed class LevelFourPlaythroughTest : LevelPlayTest
{
    private const float FrameTime = 1f / 60f;
    /// <summary>How close a soldier hears the player.</summary>
    private const float Hearing = 30f;
    /// <summary>Aim error, in degrees, under which a head shot from thirty-odd metres is taken.</summary>
    private const float HeadShotTolerance = 0.08f;

    /// <summary>
    /// From cover to cover: past the west containers to their north end, across to the face of the east
    /// containers, then up between them and the cross container to the exit.
    /// </summary>
    private static readonly Vector3[] SneakRoute =
        [new(-12, 0, -18), new(-13, 0, -9.5f), new(9.3f, 0, -8), new(8.8f, 0, 9), new(8.8f, 0, 22), new(14, 0, 28), LevelFourScene.ExitAt];
    /// <summary>Straight up the open middle of the floor, round the cross container, past the guards, to the exit.</summary>
    private static readonly Vector3[] MiddleRoute =
        [new(0, 0, -12), new(0, 0, 8), new(8.8f, 0, 9), new(8.8f, 0, 22), new(14, 0, 28), LevelFourScene.ExitAt];

    private PlaythroughBot Start()
    {
        JoystickRight.ResetPublished();
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        }, FrameTime);
        host.Runtime.Scenes.BuildOnWorker = false;
        // The explosion scene before leaves the game slowed; the level sets it right.
        host.Runtime.Clock.TimeScale = 0.5f;
        Assert.True(host.Boot(SceneIds.LevelFour));
        host.Step();
        Assert.Equal(0f, Time.TimeScale); // the start panel holds the level
        Assert.Equal("SciFi_Warehouse", Store.GetString(StoreKeys.SavedScene));
        var bot = new PlaythroughBot(host.Runtime);
        host.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step();
        return bot;
    }

    private AlarmKontrol? alarm;
    /// <summary>The level's alarm, kept once found: it stays readable after the level has gone.</summary>
    private AlarmKontrol Alarm => alarm ??= host!.FindComponent<AlarmKontrol>()!;
    private bool Ringing => !LeftForTheRoof && Alarm.AlarmCalıyor();
    private List<DusmanLevelDort> Standing() => host!.Runtime.FindComponents<DusmanLevelDort>().FindAll(PlaythroughBot.IsStanding);
    private bool LeftForTheRoof => host!.Runtime.Scenes.ActiveScene.Id == SceneIds.Final;

    /// <summary>
    /// One frame of the quiet way: with a standing soldier's head in sight, aim at it and shoot once
    /// the aim is true; otherwise walk the route, but only as far as keeps every soldier out of hearing.
    /// </summary>
    private bool SneakStep(PlaythroughBot bot, ref int waypoint, Vector3[] route, DusmanLevelDort? spare = null)
    {
        DusmanLevelDort? target = null;
        float nearest = float.MaxValue;
        foreach (var d in Standing())
        {
            if (d == spare) continue;
            float distance = Vector3.Distance(d.Transform.Position, bot.Position);
            if (distance < nearest && bot.InSight(d, PlaythroughBot.HeadOf(d).Position))
            {
                target = d;
                nearest = distance;
            }
        }
        if (target != null)
        {
            bot.Walk(false);
            bot.Fire(bot.AimAt(PlaythroughBot.HeadOf(target).Position) < HeadShotTolerance);
            return false;
        }
        bot.Fire(false);
        var goal = route[waypoint];
        var ahead = bot.Position + Vector3.Normalize(new Vector3(goal.X - bot.Position.X, 0, goal.Z - bot.Position.Z)) * 0.5f;
        foreach (var d in Standing())
            if (d != spare && Vector3.Distance(d.Transform.Position, ahead) < Hearing + 1)
            {
                bot.Walk(false);
                return true; // a soldier is near but out of sight: the bot cannot go on
            }
        if (bot.WalkTo(goal) < 0.8f && waypoint < route.Length - 1) waypoint++;
        return false;
    }

    [Fact]
    public void A_player_who_drops_every_soldier_with_a_silent_head_shot_runs_the_last_stretch_and_escapes()
    {
        var bot = Start();
        var h = host!;
        var guard = h.Runtime.FindComponents<DusmanLevelDort>().Single(d => d.Name == "OdaBekcisi");
        int soldiers = Standing().Count;
        int waypoint = 0, blocked = 0;
        // Quiet: every soldier on the floor falls before any of them hears the player.
        bool cleared = h.StepUntil(() =>
        {
            Assert.False(Ringing, $"the alarm went off at {bot.Position} with {Standing().Count} soldiers standing");
            if (SneakStep(bot, ref waypoint, SneakRoute, spare: guard)) blocked++;
            return Standing().Count == 1;
        }, 60 * 120);
        Assert.True(cleared, $"{Standing().Count} soldiers still stand; the bot is at {bot.Position}");
        Assert.Equal(0, blocked);
        Assert.True(h.Log.Count("Vurulan tag: kafa") >= soldiers - 1);
        Assert.Equal(100, bot.Health);
        Assert.Null(h.FindWithTag("Helicopter"));
        Assert.NotNull(h.Find("pencere"));

        // Then for the exit: the guard by it hears, the alarm rings, the helicopter shows, the exit opens.
        var ringAt = Vector3.Zero;
        float leftWhenInside = 0;
        bool escaped = h.StepUntil(() =>
        {
            if (LeftForTheRoof) return true;
            bot.Fire(false);
            if (Ringing && ringAt == Vector3.Zero) ringAt = bot.Position;
            if (bot.WalkTo(SneakRoute[waypoint]) < 0.8f && waypoint < SneakRoute.Length - 1) waypoint++;
            leftWhenInside = Alarm.zaman;
            return false;
        }, 60 * 40);
        Assert.True(escaped, $"not out at {bot.Position}; alarm {(Ringing ? "ringing" : "silent")}, {Alarm.zaman:F1} s left");
        Assert.True(Vector3.Distance(ringAt, guard.Transform.Position) <= Hearing + 1, $"the alarm rang at {ringAt}");
        Assert.True(leftWhenInside > 5, $"only {leftWhenInside:F1} s were left");
        Console.WriteLine($"sneak: alarm at {ringAt}, {leftWhenInside:F1} s left at the exit");
    }

    [Fact]
    public void A_player_who_sets_the_alarm_off_and_runs_for_the_exit_makes_it_under_fire()
    {
        var bot = Start();
        var run = new LevelFourRun(host!.Runtime, bot);
        host.Play(run.Win());
        Assert.True(run.HelicopterSeen, "the helicopter never showed in the window");
        // Under fire all the way: the guards' shots land on the player or on the cover along the lane.
        int shots = host!.Log.Lines.Count(l => l.Text.StartsWith("Vuruldu: ", StringComparison.Ordinal));
        Assert.True(shots >= 3, $"{shots} shots at the running player");
        Console.WriteLine($"alarm run: {shots} shots, lowest health {run.LowestHealth}");
    }

    [Fact]
    public void Running_up_the_open_middle_under_the_alarm_is_a_run_into_every_guards_fire()
    {
        var bot = Start();
        var run = new LevelFourRun(host!.Runtime, bot);
        host.Play(run.SetTheAlarmOff());
        host.Play(run.RunForTheExit(MiddleRoute));
        Assert.False(run.Escaped, "the middle was safe to run");
        Assert.True(bot.DeathScreenShown);
    }

    [Fact]
    public void A_death_under_the_alarm_is_one_death_with_one_advertisement_and_Retry_starts_the_level_afresh()
    {
        var bot = Start();
        var h = host!;
        var run = new LevelFourRun(h.Runtime, bot);
        h.Play(run.SetTheAlarmOff());
        h.Play(run.RunForTheExit(MiddleRoute));
        Assert.True(bot.DeathScreenShown);
        Assert.True(Alarm.zaman > 0, "the guards, not the countdown, were to kill the player");
        // The countdown runs out over the body: no second death, no second advertisement.
        Assert.True(h.StepUntil(() => !bot.HandleAdvertisement() && Alarm.zaman <= 0, 60 * 60));
        h.StepSeconds(2);
        Assert.Equal(1, h.Log.Lines.Count(l => l.Text == "[Interstitial] Full screen opened."));
        Assert.Null(h.Runtime.Ads.ShowingCard);

        bot.Click("TekrarDeneButonu");
        Assert.True(h.StepUntil(() => h.Runtime.FindComponent<StartButton>() is { } start && start.Deaktif!.ActiveInHierarchy, 60 * 20), "no fresh briefing after Retry");
        h.Click("StartButton");
        h.StepSeconds(3);
        Assert.False(new PlaythroughBot(h.Runtime).DeathScreenShown, "Retry bounced back to the death screen");
    }

    [Fact]
    public void A_player_who_sets_the_alarm_off_and_does_not_reach_the_exit_dies_when_the_countdown_ends()
    {
        var bot = Start();
        var h = host!;
        var guard = h.Runtime.FindComponents<DusmanLevelDort>().Single(d => d.Name == "OdaBekcisi");
        int waypoint = 0;
        Assert.True(h.StepUntil(() => { SneakStep(bot, ref waypoint, SneakRoute, spare: guard); return Standing().Count == 1; }, 60 * 120));
        // Walk on until the guard hears, then stand still and wait.
        Assert.True(h.StepUntil(() =>
        {
            bot.Fire(false);
            if (Ringing)
            {
                bot.Walk(false);
                return true;
            }
            if (bot.WalkTo(SneakRoute[waypoint]) < 0.8f && waypoint < SneakRoute.Length - 1) waypoint++;
            return false;
        }, 60 * 30));
        var countdown = h.Find("AlarmSayaci")!.GetComponent<Text>()!;
        Assert.True(h.StepUntil(() => countdown.Content == "20", 10));
        Assert.True(h.StepUntil(() => bot.DeathScreenShown, 60 * 22), $"alive with {Alarm.zaman:F1} s left");
        Assert.Equal(0, Alarm.zaman);
        Assert.Equal("1", countdown.Content);
        Assert.Equal(0, bot.Health);
        Assert.False(LeftForTheRoof);
    }
}
