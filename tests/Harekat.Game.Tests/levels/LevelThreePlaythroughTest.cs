using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// Level three played from the start panel through keys, mouse and clicks alone. To win, the bot goes
/// up the corridor (waking the zombies), shoots every zombie that comes for it, backing away from
/// those that get close, plants the three bombs on its way round the dungeon, takes the laptop, walks
/// out through the exit, sits through the explosion and arrives in level four. To lose, it walks into
/// the great hall and does not fight back.
/// </summary>
public sealed class LevelThreePlaythroughTest : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 60 * 400;
    /// <summary>The bot backs away from a zombie nearer than this, shooting.</summary>
    private const float BackOffRange = 4.5f;
    private const float ChestHeight = 1.2f;

    /// <summary>The way round: up the corridor into the great hall, to its bomb, up the ramp to the crypt's bomb, through the study past the laptop, down into the exit hall to its bomb, out by the gate.</summary>
    private static readonly Vector3[] Route =
    [
        new(0, 0, -22), new(0, 0, -14), new(0, 0, -10), new(-11, 0, -8), LevelThreeScene.BombSites[0],
        new(-13, 0, 6), new(-13, 3, 19), new(-14.5f, 3, 22), new(-14.5f, 3, 27), LevelThreeScene.BombSites[1],
        new(-3, 3, 26), new(2, 3, 26), new(6, 3, 27), new(10, 3, 24), new(13, 3, 24), new(19, 0, 24), LevelThreeScene.BombSites[2],
        new(30, 0, 14), new(30, 0, 2), new(33, 0, 2), LevelThreeScene.ExitAt,
    ];

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        host?.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private PlaythroughBot Start(string ads = "normal")
    {
        JoystickRight.ResetPublished();
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
            AdBehaviour = ads,
        }, FrameTime);
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.LevelThree));
        host.Step();
        Assert.Equal(0f, Time.TimeScale); // the start panel holds the level
        var bot = new PlaythroughBot(host);
        bot.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step(); // the mouse is captured now; its first motion after that is not the player's
        return bot;
    }

    private static Vector3 Chest(Zombi z) => z.Transform.Position + new Vector3(0, ChestHeight, 0);

    private int Standing() => host!.Runtime.FindComponents<Zombi>().Count(PlaythroughBot.IsStanding);

    private int IconsShown() => Enumerable.Range(1, LevelThreeScene.BombSites.Length)
        .Count(i => host!.Runtime.FindByName("BombaIkonu" + i)?.ActiveSelf == true);

    /// <summary>The nearest first-aid kit within <paramref name="range"/>, when the bot is hurt.</summary>
    private GameObject? HealthNear(PlaythroughBot bot, float range) =>
        host!.Runtime.FindAllWithTag("Saglık").Where(k => Vector3.Distance(k.Transform.Position, bot.Position) < range)
            .MinBy(k => Vector3.Distance(k.Transform.Position, bot.Position));

    [Fact]
    public void A_player_fights_the_zombies_plants_every_bomb_takes_the_laptop_escapes_and_sees_the_dungeon_blow_up()
    {
        var bot = Start();
        var h = host!;
        Assert.Equal(3, IconsShown());
        int waypoint = 0;
        int frames = 0;
        bool sawZombiesAwake = false;
        var laptop = h.Runtime.FindByName("Laptop")!;
        var seenStanding = new HashSet<Zombi>();
        int iconsLeft = 3, killed = 0;
        bool laptopShown = true;
        for (; frames < MaxFrames && h.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelThree; frames++)
        {
            Assert.False(bot.DeathScreenShown, $"the bot died at {bot.Position}, waypoint {waypoint}, with {Standing()} zombies standing");
            if (bot.HandleAdvertisement()) continue;
            sawZombiesAwake |= h.Runtime.FindByName("Zombiler")?.ActiveSelf == true;

            var threat = bot.Threat<Zombi>(Chest);
            if (threat != null)
            {
                float near = new Vector2(threat.Transform.Position.X - bot.Position.X, threat.Transform.Position.Z - bot.Position.Z).Length();
                bot.Walk(false);
                h.Input.SetKey(Key.S, near < BackOffRange);
                bot.Fire(bot.AimAt(Chest(threat)) < 1f);
            }
            else
            {
                bot.Fire(false);
                h.Input.SetKey(Key.S, false);
                var kit = bot.Health < 50 ? HealthNear(bot, 15) : null;
                var goal = kit?.Transform.Position ?? Route[waypoint];
                float left = bot.WalkTo(goal);
                if (kit == null && left < 0.6f && waypoint < Route.Length - 1) waypoint++;
            }
            var (bullets, spares) = bot.Ammunition();
            // Reload with a spare magazine when few are left, or ask for the refill when all are gone.
            if (bullets < 4 && spares > 0 || bullets == 0 && spares == 0) bot.Reload();
            // What the dungeon showed last, before the exit took the player away from it.
            foreach (var z in h.Runtime.FindComponents<Zombi>())
                if (PlaythroughBot.IsStanding(z)) seenStanding.Add(z);
            killed = seenStanding.Count(z => !PlaythroughBot.IsStanding(z));
            iconsLeft = IconsShown();
            laptopShown = laptop.ActiveSelf;
            h.Step();
        }

        Assert.True(h.Runtime.Scenes.ActiveScene.Id == SceneIds.FinalExplosion,
            $"still in the dungeon after {frames} frames at {bot.Position}, waypoint {waypoint}, {Standing()} zombies standing, {IconsShown()} bombs to plant");
        Assert.True(sawZombiesAwake, "the zombies never woke");
        Assert.Equal(0, iconsLeft);
        Assert.False(laptopShown);
        Assert.True(killed >= 8, $"only {killed} zombies fell");
        Assert.True(h.Log.Contains("Vurulan tag: Dusman"));
        Assert.True(h.Log.Contains("Zemine temas edildi"));

        // The explosion plays out by itself and level four follows, still at half speed.
        Assert.True(h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelFour, 60 * 20), "no level four after the explosion");
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_player_who_does_not_fight_back_dies_to_the_zombies_and_the_death_shows_the_interstitial()
    {
        var bot = Start();
        var h = host!;
        // Into the great hall, then wait there.
        bool died = h.StepUntil(() =>
        {
            bool inside = bot.Position.Z > -6;
            bot.Face(new Vector3(0, bot.Position.Y, 0));
            bot.Walk(!inside);
            return bot.DeathScreenShown;
        }, 60 * 90);
        Assert.True(died, $"still alive at {bot.Position} with {bot.Health} health");
        Assert.Equal(0f, bot.Health);
        Assert.False(bot.ControlsShown); // the sticks are gone
        Assert.True(h.Log.Contains("[Interstitial] Full screen opened."));
        Assert.Equal(0f, Time.TimeScale); // frozen under the advertisement
        Assert.True(h.StepUntil(() => !bot.HandleAdvertisement(), 60 * 30));
        Assert.True(bot.DeathScreenShown);
        // The zombies go on striking the body, but the death and its advertisement come once.
        h.StepSeconds(6);
        Assert.Equal(1, h.Log.Lines.Count(l => l.Text == "[Interstitial] Full screen opened."));
    }
}
