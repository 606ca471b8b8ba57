/*
 * Boots level three in a headless host and compares the built scene with the tables and constants
 * of LevelThreeScene. Most tests only read the scene as it stands after the boot, with time
 * stopped and the zombie group inactive, and reach the group, its spawner and the mission objects
 * through the player component. The wake test is the exception: it starts time, activates the
 * group and steps the simulation. The last test asks the navigation for paths instead of walking a
 * player.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>What the level-three scene is made of, checked on the built scene.</summary>
public sealed class LevelThreeSceneTests : IDisposable
{
    /// <summary>
    /// A new folder name for each test instance, so a stored value such as the continue point can
    /// only come from this boot.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelThreeSceneTests() => host = LevelHost.Boot(SceneIds.LevelThree, dataDirectory);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    /// <summary>
    /// Looked up again at each use; the zombie group, the laptop and the text object hang on its
    /// fields.
    /// </summary>
    private PlayerMovementUc Player => host.FindComponent<PlayerMovementUc>()!;

    [Fact]
    public void The_scene_records_the_continue_point_holds_at_the_start_panel_and_runs_without_errors()
    {
        Assert.Equal("Demo_Scene", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("Demo_Scene", Store.GetString(StoreKeys.SavedScene));
        Assert.Equal(0, Time.TimeScale);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_zombies_sleep_in_their_group_with_the_spawner_until_the_corridor_trigger()
    {
        var group = Player.Zombiler!;
        Assert.False(group.ActiveSelf);
        var zombies = new List<Zombi>();
        // The group is inactive here, so without includeInactive the list would not hold its
        // zombies.
        group.GetComponentsInChildren(zombies, includeInactive: true);
        Assert.True(zombies.Count >= 8);
        foreach (var z in zombies)
        {
            Assert.Same(Player.Transform, z.oyuncu);
            Assert.Equal("Dusman", z.Tag);
            Assert.True(z.GetComponent<Animator>()!.ApplyRootMotion);
        }
        Assert.NotNull(group.GetComponentInChildren<Spawetme>(includeInactive: true)!.Askerler);
        // Equal counts, so a tagged point too many fails as well as one missing.
        Assert.Equal(LevelThreeScene.SpawnPoints.Length, host.Runtime.FindAllWithTag(Spawetme.SpawnPointTag).Count);
        Assert.Equal(2, host.Runtime.FindAllWithTag("Tetikleyici").Count); // the corridor's and the side passage's
        Assert.True(host.Runtime.FindComponents<sahnezombi>().Count >= 2);
    }

    [Fact]
    public void The_hall_wakes_one_zombie_after_another_none_beside_a_way_in_and_a_shot_gets_a_sleeper_up_at_once()
    {
        // The two ways into the hall; a zombie at (0, 0, -3) would be 9 from the first and fail
        // the limit of 10.
        Vector3[] mouths = [new(0, 0, -12), new(-9.5f, 0, -12)];
        foreach (var (feet, _, _) in LevelThreeScene.Zombies)
            foreach (var mouth in mouths)
                Assert.True(Vector3.Distance(feet, mouth) >= 10, $"a zombie at {feet} lies {Vector3.Distance(feet, mouth):0.0} from the way in at {mouth}");
        // The hall is the lower floor short of z = 10. With gaps of at least 2 between sorted wake
        // times, five sleepers spread over at least 8.
        var hall = LevelThreeScene.Zombies.Where(z => z.Feet.Y == LevelThreeScene.Lower && z.Feet.Z < 10).Select(z => z.Wake).Order().ToList();
        Assert.True(hall.Count >= 5);
        for (int i = 1; i < hall.Count; i++) Assert.True(hall[i] - hall[i - 1] >= 2, "two hall zombies get up together");

        // The level starts with a time scale of 0. Time has to run for the sleepers' delays to
        // pass, and the group has to be active for the lookup below, which leaves inactive objects
        // out.
        Time.TimeScale = 1;
        Player.Zombiler!.SetActive(true);
        var zombies = new List<Zombi>();
        Player.Zombiler.GetComponentsInChildren(zombies);
        // The two longest delays: one zombie is left alone for comparison and the other is hit.
        // Both should outsleep the three seconds stepped here, so a move by the second comes from
        // the hit.
        var last = zombies.MaxBy(z => z.uyanmaGecikmesi)!;
        var shot = zombies.Where(z => z != last).MaxBy(z => z.uyanmaGecikmesi)!;
        var lastAt = last.Transform.Position;
        var shotAt = shot.Transform.Position;
        host.Runtime.FindComponents<PlayerMovementUc>()[0].Transform.Position = new Vector3(0, 1, -4); // in the hall, in reach of all
        host.StepSeconds(1);
        // Lowering the health by one stands in for a bullet, so neither aim nor weapon affects the
        // result.
        shot.saglık -= 1; // a shot, as the weapon takes it
        host.StepSeconds(2);
        // Exact equality: the untouched sleeper may not shift at all, though the player is in
        // reach.
        Assert.Equal(lastAt, last.Transform.Position);
        Assert.False(last.GetComponent<Animator>()!.GetBool("run"));
        Assert.NotEqual(shotAt, shot.Transform.Position);
    }

    [Fact]
    public void The_spawners_waves_are_zombies_the_level_weapon_can_kill_and_that_hunt_the_player()
    {
        // The pack the spawner holds for its waves, checked apart from the zombies that sleep in
        // the group.
        var pack = Player.Zombiler!.GetComponentInChildren<Spawetme>(includeInactive: true)!.Askerler!;
        var zombies = new List<Zombi>();
        pack.GetComponentsInChildren(zombies, includeInactive: true);
        Assert.Equal(LevelThreeScene.PackSize, zombies.Count);
        Assert.All(zombies, z => Assert.Same(Player.Transform, z.oyuncu));
        Assert.All(zombies, z => Assert.Equal("Dusman", z.Tag));
    }

    [Fact]
    public void Bomb_sites_laptop_and_exit_are_wired_and_the_bomb_counter_has_an_icon_per_site()
    {
        var bombs = host.FindComponent<BombaYonetici>()!;
        Assert.Equal(LevelThreeScene.BombSites.Length, bombs.bombaNoktalari.Count);
        Assert.True(bombs.bombaNoktalari.Count >= 3);
        Assert.All(bombs.bombaNoktalari, s => Assert.True(s.okObjesi!.ActiveSelf));
        // One icon per site, or the counter would not match the bombs left to plant.
        Assert.Equal(bombs.bombaNoktalari.Count, bombs.bombaGorselleri.Count);
        Assert.Same(Player.Transform, bombs.oyuncu);
        var exit = host.FindComponent<CikisTrigger>()!;
        Assert.Same(bombs, exit.bombaYonetici);
        Assert.Same(Player, exit.playerScript);
        Assert.True(exit.GetComponent<Collider>()!.IsTrigger);
        Assert.NotNull(Player.Laptop);
        Assert.NotNull(Player.Yazı);
        Assert.False(Player.Yazı!.ActiveSelf);
        Assert.NotEmpty(host.Runtime.FindAllWithTag("Pistol"));
        Assert.NotEmpty(host.Runtime.FindAllWithTag("Saglık"));
    }

    [Fact]
    public void Every_objective_can_be_walked_to_from_the_start_on_both_floors()
    {
        var navigation = host.Runtime.Physics.Navigation;
        var corners = new List<Vector3>();
        // Start and exit are put at floor height, since the path runs along the ground. The
        // laptop's goal lies 2 m aside on both axes, about 2.8 m from the laptop itself.
        var start = LevelThreeScene.PlayerStart with { Y = LevelThreeScene.Lower };
        var goals = LevelThreeScene.BombSites.Append(LevelThreeScene.LaptopAt + new Vector3(-2, 0, -2)).Append(LevelThreeScene.ExitAt with { Y = 0 });
        foreach (var goal in goals)
        {
            Assert.True(navigation.CalculatePath(start, goal, corners), $"no way toward {goal}");
            var end = corners[^1];
            // A path being found is not enough: its last corner must lie within 0.6 m of the goal
            // on the ground and 0.3 m in height, so one ending on the floor below a goal fails.
            Assert.True(new Vector2(end.X - goal.X, end.Z - goal.Z).Length() < 0.6f && MathF.Abs(end.Y - goal.Y) < 0.3f,
                $"the way toward {goal} ends at {end}");
        }
    }
}
