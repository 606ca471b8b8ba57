using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>
/// Plain views for looking at surfaces, shadows, edges and labels: "Wall" faces a wall whose left
/// half is bare and whose right half is brick of the same colour; "Shade" looks straight down at bare
/// ground under a high sun, with a roof above the camera shading the left half of the view; "Edge"
/// shows a black plate, its top edge slanted a few degrees, over a white backdrop, both glowing in
/// their own colour so that every pixel off the edge is pure black or pure white; "Labels" shows a
/// line of text on its plate and the same line bare over that backdrop.
/// </summary>
public static class SurfaceScenes
{
    public const string Wall = "Showcase/Scenes/Wall";
    public const string Shade = "Showcase/Scenes/Shade";
    public const string Edge = "Showcase/Scenes/Edge";
    public const string Labels = "Showcase/Scenes/Labels";
    /// <summary>The labels' line: the upper one on its plate, the lower one bare, both centred in boxes the width of the screen.</summary>
    public const string LabelLine = "Görev: kutuyu al";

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

    public static void BuildEdge(Scene scene)
    {
        scene.Create("Lighting").AddComponent<SceneLighting>();
        View(scene, new Vector3(0, 0, -4), pitch: 0);
        Glowing(ShowcaseScenes.Block(scene, "Backdrop", ShapeKind.Box, new Vector3(0, 0, 2), new Vector3(20, 12, 0.2f), Color.White));
        var plate = ShowcaseScenes.Block(scene, "Plate", ShapeKind.Box, new Vector3(0, -2, 1), new Vector3(12, 4, 0.2f), Color.Black);
        plate.Transform.Rotation = MathUtil.FromEuler(0, 0, 6);
        Glowing(plate);
    }

    /// <summary>Two dark lines of text over the white backdrop of "Edge": the upper one on a black plate, the lower one bare.</summary>
    public static void BuildLabels(Scene scene)
    {
        scene.Create("Lighting").AddComponent<SceneLighting>();
        View(scene, new Vector3(0, 0, -4), pitch: 0);
        Glowing(ShowcaseScenes.Block(scene, "Backdrop", ShapeKind.Box, new Vector3(0, 0, 2), new Vector3(20, 12, 0.2f), Color.White));
        var canvas = UiBuilder.Canvas("Canvas", scene);
        var dark = new Color(0.2f, 0.2f, 0.2f);
        UiBuilder.Text(canvas, "OnPlate", LabelLine, 32, UiAnchor.Center, new Vector2(0, 100), new Vector2(1280, 50), color: dark).Backdrop = Color.Black;
        UiBuilder.Text(canvas, "Bare", LabelLine, 32, UiAnchor.Center, new Vector2(0, -100), new Vector2(1280, 50), color: dark);
    }

    private static void Glowing(GameObject block) => block.GetComponent<ShapeRenderer>()!.Emission = 1;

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
