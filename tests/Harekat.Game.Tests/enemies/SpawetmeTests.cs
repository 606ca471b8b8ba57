/*
 * Checks that the spawner copies its wave object to the tagged spawn points at start, and once
 * more when its delay has passed in game time. World builds the scene these tests share: a
 * switched-off template, up to three tagged points and the spawner itself. A test then steps the
 * host across the delay and counts the copies, which Copies tells from the template by their being
 * active and having no parent. The test without a delay builds its own host, because it has to
 * count frame by frame from the boot.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>The spawner's two waves at the scene's spawn points.</summary>
public sealed class SpawetmeTests
{
    private static readonly Vector3[] Points = [new(5, 0, 0), new(-5, 0, 3), new(0, 0, 12)];

    private static ControlsWorld World(float delay, int points = 3)
    {
        return new ControlsWorld(scene =>
        {
            var templates = scene.Create("Templates");
            // The wave stays switched on itself and is hidden only by this inactive parent, so a
            // copy placed at the root is active at once.
            templates.SetActive(false);
            var wave = scene.Create("Dalga");
            wave.Transform.SetParent(templates.Transform, false);
            scene.Create("Asker").Transform.SetParent(wave.Transform, false);
            for (int i = 0; i < points; i++)
            {
                var point = scene.Create("Nokta" + i);
                point.Tag = Spawetme.SpawnPointTag;
                point.Transform.Position = Points[i];
                point.Transform.Rotation = MathUtil.FromEuler(0, 30 * i, 0);
            }
            scene.Create("Spawner").AddComponent(new Spawetme { Askerler = wave, spawnSuresi = delay });
        });
    }

    private static List<GameObject> Copies(ControlsWorld world) =>
        world.Host.Runtime.Objects.Where(o => o.Name == "Dalga" && o.ActiveInHierarchy && o.Transform.Parent == null).ToList();

    [Fact]
    public void The_first_wave_lands_at_every_point_on_start_and_the_second_after_the_delay_with_no_third()
    {
        using var world = World(delay: 140);
        var first = Copies(world);
        Assert.Equal(3, first.Count);
        for (int i = 0; i < 3; i++)
        {
            // A dot product above 0.9999 allows about 1.6 degrees of difference. Neighbouring
            // points are turned 30 degrees apart, which gives about 0.966, so a copy carrying
            // another point's rotation fails.
            Assert.Contains(first, c => c.Transform.Position == Points[i] && Quaternion.Dot(c.Transform.Rotation, MathUtil.FromEuler(0, 30 * i, 0)) > 0.9999f);
        }
        Assert.NotNull(first[0].Transform.Find("Asker"));

        // The steps bracket the delay: 139.9 s is just short of 140, and 0.2 s more makes 140.1.
        world.Host.StepSeconds(139.9f);
        Assert.Equal(3, Copies(world).Count);
        world.Host.StepSeconds(0.2f);
        Assert.Equal(6, Copies(world).Count);
        world.Host.StepSeconds(300);
        Assert.Equal(6, Copies(world).Count);
    }

    [Fact]
    public void The_delay_counts_game_time_so_a_frozen_game_holds_the_second_wave()
    {
        using var world = World(delay: 2);
        Time.TimeScale = 0;
        world.Host.StepSeconds(5);
        Assert.Equal(3, Copies(world).Count);
        Time.TimeScale = 1;
        world.Host.StepSeconds(2.1f);
        Assert.Equal(6, Copies(world).Count);
    }

    [Fact]
    public void With_no_delay_the_second_wave_follows_one_frame_after_the_first()
    {
        using var dir = new Flow.TempDataDirectory();
        var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable().Add("Tests/Spawn", scene =>
            {
                var wave = scene.Create("Dalga");
                wave.SetActive(false);
                var point = scene.Create("Nokta");
                point.Tag = Spawetme.SpawnPointTag;
                scene.Create("Spawner").AddComponent(new Spawetme { Askerler = wave, spawnSuresi = 0 });
            }),
            DataDirectory = dir.Path,
            LogToConsole = false,
        });
        using (host)
        {
            host.Boot("Tests/Spawn");
            // The template here is itself a switched-off root object, so activity can't tell it
            // from its copies; every root of that name is counted and one is taken off for the
            // template.
            int Count() => host.Runtime.Objects.Count(o => o.Name == "Dalga" && o.Transform.Parent == null) - 1;
            host.Step();
            Assert.Equal(1, Count());
            host.Step();
            Assert.Equal(2, Count());
            host.Step(10);
            Assert.Equal(2, Count());
        }
    }

    [Fact]
    public void Without_spawn_points_nothing_is_spawned()
    {
        using var world = World(delay: 1, points: 0);
        world.Host.StepSeconds(2);
        Assert.Empty(Copies(world));
        Assert.Empty(world.Host.FindComponent<Spawetme>()!.spawnNoktalari);
    }

    [Fact]
    public void A_spawner_removed_before_the_delay_brings_no_second_wave()
    {
        using var world = World(delay: 5);
        // The first wave already stands at this point, so its three copies must outlive the
        // spawner while the second wave, due at 5 s, stays away.
        GameObject.Destroy(world.Host.Find("Spawner"));
        world.Host.StepSeconds(6);
        Assert.Equal(3, Copies(world).Count);
    }
}
