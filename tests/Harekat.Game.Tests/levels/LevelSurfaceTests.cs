/*
 * Checks on the built level one which surface its shapes carry. The constructor boots the level in
 * a headless host over a temporary folder of its own and steps one frame, so each test reads a
 * finished scene through the runtime's lookups. One test looks at the ground, the set of surfaces
 * in use and the sky; the other walks down from the pose rigs.
 */
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>What level one's shapes are made of, as the level kit and the palette give it.</summary>
public sealed class LevelSurfaceTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelSurfaceTests()
    {
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDirectory, CaptureLog = true, LogToConsole = false });
        // Set before Boot, because the boot is what builds the scene.
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.LevelOne));
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        // Deleted only after the host is disposed; a folder that is missing or still in use raises
        // an IOException, which must not fail the test.
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    [Fact]
    public void The_ground_is_sand_the_walls_and_cover_carry_their_materials_under_an_open_sky()
    {
        var shapes = host.Runtime.FindComponents<ShapeRenderer>();
        // OfType drops the tagged objects that have no ShapeRenderer, whose lookup gives null.
        var ground = host.Runtime.FindAllWithTag("Ground").Select(g => g.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>().ToList();
        Assert.NotEmpty(ground);
        Assert.Contains(ground, g => g.Surface == Surface.Sand);
        var kinds = shapes.Select(s => s.Surface).Distinct().ToHashSet();
        foreach (var kind in new[] { Surface.Sand, Surface.Concrete, Surface.Wood, Surface.Metal })
            Assert.Contains(kind, kinds);
        Assert.True(host.Runtime.FindComponent<SceneLighting>()!.OpenSky);
    }

    [Fact]
    public void Nothing_that_moves_with_a_body_carries_a_pattern_that_would_slide_over_it()
    {
        foreach (var rig in host.Runtime.FindComponents<ShapePoseRig>())
            foreach (var part in Descendants(rig.Transform))
                if (part.GameObject.GetComponent<ShapeRenderer>() is { } shape)
                    Assert.True(shape.Surface == Surface.Plain, $"{part.GameObject.Name} of {rig.GameObject.Name} is {shape.Surface}");
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children; the root itself is not
    /// returned.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
