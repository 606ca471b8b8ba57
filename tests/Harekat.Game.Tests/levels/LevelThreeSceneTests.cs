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
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelThreeSceneTests() => host = LevelHost.Boot(SceneIds.LevelThree, dataDirectory);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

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
        group.GetComponentsInChildren(zombies, includeInactive: true);
        Assert.True(zombies.Count >= 8);
        foreach (var z in zombies)
        {
            Assert.Same(Player.Transform, z.oyuncu);
            Assert.Equal("Dusman", z.Tag);
            Assert.True(z.GetComponent<Animator>()!.ApplyRootMotion);
        }
        Assert.NotNull(group.GetComponentInChildren<Spawetme>(includeInactive: true)!.Askerler);
        Assert.Equal(LevelThreeScene.SpawnPoints.Length, host.Runtime.FindAllWithTag(Spawetme.SpawnPointTag).Count);
        Assert.Single(host.Runtime.FindAllWithTag("Tetikleyici"));
        Assert.True(host.Runtime.FindComponents<sahnezombi>().Count >= 2);
    }

    [Fact]
    public void The_spawners_waves_are_zombies_the_level_weapon_can_kill_and_that_hunt_the_player()
    {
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
        var start = LevelThreeScene.PlayerStart with { Y = LevelThreeScene.Lower };
        var goals = LevelThreeScene.BombSites.Append(LevelThreeScene.LaptopAt + new Vector3(-2, 0, -2)).Append(LevelThreeScene.ExitAt with { Y = 0 });
        foreach (var goal in goals)
        {
            Assert.True(navigation.CalculatePath(start, goal, corners), $"no way toward {goal}");
            var end = corners[^1];
            Assert.True(new Vector2(end.X - goal.X, end.Z - goal.Z).Length() < 0.6f && MathF.Abs(end.Y - goal.Y) < 0.3f,
                $"the way toward {goal} ends at {end}");
        }
    }
}
