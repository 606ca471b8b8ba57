using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>What the crypt is made of, checked on the built scene.</summary>
public sealed class LevelTwoSceneTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelTwoSceneTests()
    {
        // Soldiers enter their covers in these static lists as they start, so entries left by an
        // earlier boot would be counted with this level's and upset the per-class counts.
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        // Building on the main loop means the boot and the one step below leave a finished level
        // to read.
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.LevelTwo));
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        // DirectoryNotFoundException is an IOException too, so a directory that was never created
        // does not fail the test.
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private List<GameObject> Tagged(string tag) => host.Runtime.Objects.Where(o => o.CompareTag(tag) && !o.IsDestroyed).ToList();

    [Fact]
    public void While_the_halls_are_cleared_the_marker_leads_to_the_nearest_soldier_still_standing_round_the_wall_that_hides_him()
    {
        var tracker = host.FindComponent<Harekat.Game.Hud.ObjectiveTracker>()!;
        host.Click("StartButton");
        host.FindComponent<OotomatikKapi>()!.KapiAc();
        host.StepSeconds(3); // the leaves slide all the way open
        var player = host.FindComponent<PlayerMovementiki>()!.Transform.Position;
        var soldiers = Tagged("Dusman").OrderBy(o => Vector3.Distance(o.Transform.Position, player)).ToList();
        Assert.True(soldiers.Count >= 2);
        var nearest = Harekat.Game.Hud.LevelTwoScreen.NearestFoe(player)!.Value;
        Assert.Equal(soldiers[0].Transform.Position.X, nearest.X, 3);
        Assert.Equal(soldiers[0].Transform.Position.Z, nearest.Z, 3);

        // From the door the screen wall hides him: the marker stands on the way round it, nearer than
        // he is and in plain line from the player, not on him through the wall.
        var target = tracker.Aim(tracker.Current!)!.Value;
        float toTarget = Vector3.Distance(player, target);
        Assert.True(toTarget < Vector3.Distance(player, nearest), $"marker at {target}, the soldier at {nearest}");
        Assert.False(Physics.Raycast(player, Vector3.Normalize(target - player), out var hit, toTarget - 0.1f), $"the way to the marker is blocked by {hit.Collider?.Name}");
        // Its distance (and its fade up close) is the soldier's, not the corner's.
        var eye = tracker.kamera!.Transform.Position;
        Assert.Equal(Harekat.Game.Hud.DistanceLabels.For(Vector3.Distance(nearest, eye)), tracker.distance!.Content);

        // Once the nearest one falls, the next nearest.
        soldiers[0].GetComponent<Animator>()!.SetBool("öldü", true);
        Assert.Equal(soldiers[1].Transform.Position.Z, Harekat.Game.Hud.LevelTwoScreen.NearestFoe(player)!.Value.Z, 3);
    }

    [Fact]
    public void The_crypt_runs_under_its_short_name_records_the_continue_point_and_waits_on_its_briefing()
    {
        Assert.Equal("crypt", host.Runtime.Scenes.ActiveSceneName);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("crypt", Store.GetString(StoreKeys.SavedScene));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(host.Find("StartPanel")!.ActiveSelf);
    }

    [Fact]
    public void The_halls_hold_enough_soldiers_of_both_classes_and_more_cover_points_than_either_class_has_soldiers()
    {
        int fighters = host.Runtime.FindComponents<DusmanLevelİki>().Count, hunters = host.Runtime.FindComponents<AjanDusmanlari>().Count;
        Assert.True(fighters >= 4 && hunters >= 2, $"{fighters} fighters, {hunters} hunters");
        Assert.True(Tagged("Siper").Count >= fighters + hunters);
        // Every fighter claimed a cover of its own at start; the hunters lie asleep until their rooms wake, then claim theirs.
        Assert.Equal(fighters, DusmanLevelİki.doluSiperler.Distinct().Count());
        Assert.Empty(AjanDusmanlari.doluSiperler);
        foreach (var room in host.Runtime.FindComponents<WakeZone>()) room.Wake();
        host.Step();
        Assert.Equal(hunters, AjanDusmanlari.doluSiperler.Distinct().Count());
        foreach (var s in host.Runtime.FindComponents<DusmanLevelİki>()) Assert.NotNull(s.hedefSiper);
        foreach (var s in host.Runtime.FindComponents<AjanDusmanlari>()) Assert.NotNull(s.hedefSiper);
        Assert.All(Tagged("Dusman"), d => Assert.True(d.GetComponent<DusmanLevelİki>() != null || d.GetComponent<AjanDusmanlari>() != null, d.Name));
    }

    [Fact]
    public void The_agent_crouches_by_the_automatic_door_and_offers_its_button()
    {
        var agent = host.FindComponent<AjanKontrol>()!;
        Assert.Equal("Ajan", agent.Tag);
        Assert.Equal(AjanKontrol.CrouchState, agent.animator!.CurrentStateName());
        var door = host.FindWithTag("OtoKapı")!.GetComponent<OotomatikKapi>()!;
        Assert.Same(door, agent.kapi);
        Assert.True(Vector3.Distance(agent.Transform.Position, door.Transform.Position) < 4);
        // ActiveInHierarchy also requires the button's parents to be active, while the final
        // door's button only has to be switched off itself.
        Assert.True(agent.kapıbutton!.ActiveInHierarchy);
        Assert.False(agent.sonkapıbutonu!.ActiveSelf);
        // The leaves move, so they are not baked into the floor the agent walks on.
        Assert.NotNull(door.kapiSol!.GetComponent<Rigidbody>());
        // No head on the agent, the boss or the final SWAT counts as a soldier's head.
        foreach (var name in new[] { "Ajan", "Patron", "SonSwat" })
        {
            var colliders = new List<Collider>();
            // The boss and the final SWAT start inactive, so without includeInactive their
            // colliders could be left out and the check below would pass on an empty list. First
            // throws if the name is missing.
            host.Runtime.Objects.First(o => o.Name == name).GetComponentsInChildren(colliders, includeInactive: true);
            Assert.DoesNotContain(colliders, c => c.CompareTag("kafa"));
        }
    }

    [Fact]
    public void The_boss_and_the_final_swat_wait_inactive_behind_the_final_door_with_the_trigger()
    {
        var player = host.FindComponent<PlayerMovementiki>()!;
        Assert.False(player.Patron!.ActiveSelf);
        Assert.False(player.SonSwatObje!.ActiveSelf);
        Assert.Equal("Patron", player.Patron.Tag);
        Assert.Equal("SonSwat", player.SonSwatObje.Tag);
        var trigger = Assert.Single(Tagged("Tetikleyici"));
        // Behind the door means a larger Z than its left leaf has, for the trigger as for the
        // boss.
        Assert.True(trigger.Transform.Position.Z > LevelTwoScene.FinalLeft.Z);
        Assert.True(player.Patron.Transform.Position.Z > LevelTwoScene.FinalLeft.Z);
        var watcher = host.FindComponent<GameManager>()!;
        Assert.Same(player.Patron, watcher.PatronKonum);
        Assert.Same(player, watcher.playerMovementiki);
        Assert.NotNull(player.PatronBlur);
        Assert.False(player.PatronBlur!.ActiveSelf);
    }

    [Fact]
    public void Two_sentries_watch_the_corridor_and_candles_light_the_halls()
    {
        var sentries = host.Runtime.FindComponents<DusmanYeni>();
        // Assert.All passes on an empty list, so the count has to be checked first.
        Assert.True(sentries.Count >= 2);
        Assert.All(sentries, s => Assert.Equal("Koruma", s.Tag));
        Assert.All(sentries, s => Assert.Same(host.FindComponent<SonKapı>(), s.SonKapı));
        var candles = Tagged("Candle");
        Assert.True(candles.Count >= 12);
        // A candle may lack a light as long as 12 have one: of 14 candles, 2 could be dark.
        Assert.True(candles.Count(c => c.GetComponentInChildren<Light>() != null) >= 12, "most candles light the halls");
        // Every candle is shot out whole: its collider is on the object that carries its flame and light.
        Assert.All(candles, c => Assert.NotNull(c.GetComponent<Collider>()));
    }
}
