/*
 * Tests when a scene's navigation surface is baked and when an earlier bake is used again. The
 * tests compare the SurfacesBaked counter before and after a load, then probe two ground points:
 * one under the block as built, one where Mover puts it. Together these show both how many bakes
 * ran and which layout the current surface describes.
 */
using System.Numerics;
using Harekat.Engine.Tests.Physics;

namespace Harekat.Engine.Tests.Navigation;

public class SurfaceBakeTests
{
    private static void Yard(Scene s)
    {
        Level.Ground(s, 20);
        Level.Box(s, "Block", new Vector3(3, 1, 0), new Vector3(2, 2, 2));
    }

    /// <summary>Moves the block when it wakes, as a level's own set-up might.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// The block then covers x from -6 to -4 instead of 2 to 4.
        /// </summary>
        public override void Awake() => Transform.Position = new Vector3(-5, 1, 0);
    }

    /// <summary>Whether the ground (not the block's top) is walkable at a point.</summary>
    private static bool WalkableAt(NavigationWorld navigation, Vector3 p)
    {
        int cell = navigation.Surface.CellOf(p, out _, out _);
        // The block's top is at height 2, so the limit of 0.1 rejects it even if it is walkable.
        return navigation.Surface.IsWalkable(cell) && navigation.Surface.HeightAt(cell) < 0.1f;
    }

    [Fact]
    public void A_background_loaded_scene_activates_with_the_surface_its_worker_baked()
    {
        using var world = new TestWorld(other: Yard);
        var navigation = world.Runtime.Physics.Navigation;
        world.Runtime.Scenes.BuildOnWorker = true;
        var op = world.Runtime.Scenes.LoadSceneAsync("Other")!;
        // Holds activation back, so the count below is read after the worker ends but before the
        // scene goes live.
        op.AllowSceneActivation = false;
#pragma warning disable xUnit1031 // the world under test belongs to this thread: awaiting could resume on another
        op.Worker!.Wait();
#pragma warning restore xUnit1031
        int bakedByWorker = navigation.SurfacesBaked;

        op.AllowSceneActivation = true;
        world.Step();
        Assert.True(op.IsDone);
        // An unchanged count means activation did no baking of its own.
        Assert.Equal(bakedByWorker, navigation.SurfacesBaked);
        Assert.False(WalkableAt(navigation, new Vector3(3, 0, 0)));
        Assert.True(WalkableAt(navigation, new Vector3(-5, 0, 0)));

        // Loading the same scene again finds its surface kept.
        world.Runtime.Scenes.LoadScene("Other");
        world.Step();
        Assert.Equal(bakedByWorker, navigation.SurfacesBaked);
    }

    [Fact]
    public void Geometry_that_changes_as_the_scene_wakes_is_baked_again_where_it_ended_up()
    {
        using var world = new TestWorld(other: s =>
        {
            Yard(s);
            foreach (var root in s.Roots)
                if (root.Name == "Block") root.AddComponent<Mover>();
        });
        var navigation = world.Runtime.Physics.Navigation;
        int before = navigation.SurfacesBaked;
        world.Runtime.Scenes.LoadScene("Other");
        world.Step();
        // One bake is for the layout as built, the other for the layout after Awake moved the
        // block.
        Assert.Equal(before + 2, navigation.SurfacesBaked);
        Assert.True(WalkableAt(navigation, new Vector3(3, 0, 0)));
        Assert.False(WalkableAt(navigation, new Vector3(-5, 0, 0)));
    }
}
