using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Showcase;

/// <summary>
/// Two plain views for looking at surfaces and shadows: "Wall" faces a wall whose left half is bare
/// and whose right half is brick of the same colour; "Shade" looks straight down at bare ground
/// under a high sun, with a roof above the camera shading the left half of the view.
/// </summary>
public static class SurfaceScenes
{
    public const string Wall = "Showcase/Scenes/Wall";
    public const string Shade = "Showcase/Scenes/Shade";

    public static readonly Color WallColor = new(0.6f, 0.45f, 0.36f);
    public static readonly Color GroundColor = new(0.55f, 0.55f, 0.55f);

    public static void BuildWall(Scene scene)
    {
        Light(scene, pitch: 30, yaw: 20);
        View(scene, new Vector3(0, 2, -3), pitch: 0);
        ShowcaseScenes.Block(scene, "Bare", ShapeKind.Box, new Vector3(-5, 2, 1), new Vector3(10, 8, 0.4f), WallColor);
        var brick = ShowcaseScenes.Block(scene, "Brick", ShapeKind.Box, new Vector3(5, 2, 1), new Vector3(10, 8, 0.4f), WallColor);
        brick.GetComponent<ShapeRenderer>()!.Surface = Surface.Brick;
    }

    public static void BuildShade(Scene scene)
    {
        Light(scene, pitch: 90, yaw: 0);
        View(scene, new Vector3(0, 5, 0), pitch: 90);
        ShowcaseScenes.Block(scene, "Ground", ShapeKind.Box, new Vector3(0, -0.1f, 0), new Vector3(60, 0.2f, 60), GroundColor);
        // Above and behind the lens, out of its sight: only its shadow shows.
        ShowcaseScenes.Block(scene, "Roof", ShapeKind.Box, new Vector3(-10, 9, 0), new Vector3(20, 0.3f, 30), GroundColor);
    }

    private static void Light(Scene scene, float pitch, float yaw)
    {
        var sky = scene.Create("Lighting").AddComponent<SceneLighting>();
        sky.OpenSky = true;
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(pitch, yaw, 0);
        sun.AddComponent<Light>().Intensity = 0.95f;
    }

    private static void View(Scene scene, Vector3 position, float pitch)
    {
        var camera = scene.Create("Main Camera");
        camera.Transform.Position = position;
        camera.Transform.Rotation = MathUtil.FromEuler(pitch, 0, 0);
        camera.AddComponent<Camera>();
    }
}
