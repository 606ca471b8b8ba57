using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Builds the scene "SonSahne": a rooftop above the city at dusk. The player stands in the middle
/// of the roof with the launcher on the shoulder, a missile in it; the helicopter comes in from the
/// left over the rooftops, hangs in front for a few seconds and then climbs away. Ten seconds of
/// game time decide it; a picture of the outcome fades in, with the credits or a new try.
/// </summary>
public static class FinalScene
{
    /// <summary>A missile flies along its own x axis: mounted this way, that axis points where the launcher does.</summary>
    public static readonly Quaternion MountRotation = MathUtil.FromEuler(0, -90, 0);

    public const float EyeHeight = 1.6f;
    public static readonly Vector3 PlayerAt = new(0, 0, 0);
    /// <summary>Where the helicopter appears, heading east along the skyline.</summary>
    public static readonly Vector3 HelicopterStart = new(-28, 15, 40);
    public const float HelicopterHeading = 90;

    /// <summary>The helicopter's flight: in over the roofs, a slow pass in front of the player, then up and away.</summary>
    public static readonly (Vector3 Velocity, float Seconds)[] FlightLegs =
    [
        (new Vector3(1, -0.6f, 5.5f), 3f),
        (new Vector3(0, 0, 2.5f), 4f),
        (new Vector3(-1.5f, 2, 7), 60f),
    ];

    /// <summary>Where the launcher sits in front of the eye, and the missile in it, its nose out of the tube.</summary>
    public static readonly Vector3 LauncherOffset = new(0.36f, -0.3f, 0.1f);
    public static readonly Vector3 MountOffset = new(0, 0, 0.75f);

    private const float Street = -22;

    private static readonly Color DuskSky = new(0.42f, 0.3f, 0.48f);
    private static readonly Color DuskHorizon = new(0.93f, 0.55f, 0.36f);
    private static readonly Color Roof = new(0.36f, 0.34f, 0.33f);
    private static readonly Color Parapet = new(0.46f, 0.42f, 0.4f);
    private static readonly Color Metal = new(0.45f, 0.47f, 0.5f);
    private static readonly Color Tank = new(0.55f, 0.42f, 0.3f);
    private static readonly Color Tower = new(0.2f, 0.19f, 0.23f);
    private static readonly Color TowerFar = new(0.28f, 0.24f, 0.32f);
    private static readonly Color Window = new(1f, 0.78f, 0.42f);
    private static readonly Color Asphalt = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Tube = new(0.28f, 0.31f, 0.22f);
    private static readonly Color Grip = new(0.12f, 0.12f, 0.12f);
    private static readonly Color Glove = new(0.2f, 0.18f, 0.15f);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        BuildSky(scene);
        var level = scene.Create("Level").Transform;
        BuildRoof(scene, level);
        BuildCity(scene, level);

        var templates = scene.Create("SonSahneTemplates");
        templates.SetActive(false);
        var explosion = FuzeTemplate.Explosion(scene, templates.Transform);
        var fuzeTemplate = FuzeTemplate.Build(scene, templates.Transform, "Fuze", explosion).GameObject;

        var helicopter = HelikopterTemplate.Build(scene, "Helikopter", HelicopterStart, HelicopterHeading);
        HelikopterTemplate.FlightPath(helicopter, "HelikopterRotasi", FlightLegs);

        var camera = BuildPlayer(scene);
        var launcher = BuildLauncher(scene, camera, out var mount);
        var hud = FinalSceneHud.Build(scene);
        var manager = scene.Create("FuzeYoneticisi").AddComponent<FuzeYoneticisi>();
        manager.fuzeTemplate = fuzeTemplate;
        manager.fuzeTakilacakNokta = mount;
        manager.roketatar = launcher;
        manager.atesEtButonu = hud.FireButton;
        manager.reload = TemplateParts.Sound(manager.GameObject, "reload", 0.9f);
        // The first missile comes mounted, and the fire button bound to it, with the scene.
        var first = FuzeTemplate.Build(scene, mount.Transform, "Fuze", explosion);
        first.Transform.SetParent(launcher.Transform, keepWorld: true);
        hud.FireButton.OnClick.AddListener(first.AtesEt);
        manager.aktifFuze = first;

        var results = FinalScenePictures.Build(scene);
        var gameMan = scene.Create("GameMan").AddComponent<GameMan>();
        gameMan.HelicopterSes = helicopter;
        gameMan.fadeImagebasarılı = results.Success;
        gameMan.fadeImagebasarısız = results.Failure;
        gameMan.credıtsbutton = results.CreditsButton;
        gameMan.restartbutton = results.RestartButton;
        hud.Timer.gameMan = gameMan;
    }

    private static void BuildSky(Scene scene)
    {
        var sky = scene.Create("Gokyuzu");
        sky.AddComponent(new SceneLighting
        {
            SkyColor = DuskSky,
            FogColor = DuskHorizon,
            AmbientColor = new Color(0.34f, 0.28f, 0.36f),
            FogStart = 60,
            FogEnd = 260,
        });
        // The sun low in the west, ahead and to the left: warm light from the side.
        var sun = scene.Create("Gunes");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.75f, -0.28f, -0.45f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.66f, 0.42f), Intensity = 0.95f });
    }

    private static void BuildRoof(Scene scene, Transform level)
    {
        Block(scene, level, "Cati", new Vector3(0, -0.5f, 4), new Vector3(26, 1, 26), Roof).Tag = "Ground";
        Block(scene, level, "Bina", new Vector3(0, (Street - 1) / 2, 4), new Vector3(25.6f, -Street - 1, 25.6f), Tower);
        Block(scene, level, "KorkulukKuzey", new Vector3(0, 0.5f, 16.8f), new Vector3(26, 1, 0.4f), Parapet);
        Block(scene, level, "KorkulukGuney", new Vector3(0, 0.5f, -8.8f), new Vector3(26, 1, 0.4f), Parapet);
        Block(scene, level, "KorkulukBati", new Vector3(-12.8f, 0.5f, 4), new Vector3(0.4f, 1, 26), Parapet);
        Block(scene, level, "KorkulukDogu", new Vector3(12.8f, 0.5f, 4), new Vector3(0.4f, 1, 26), Parapet);
        // The stair head behind the player, air units and a water tank on legs.
        Block(scene, level, "MerdivenKulesi", new Vector3(-6, 1.5f, -5), new Vector3(4, 3, 4), Parapet);
        Block(scene, level, "MerdivenKapisi", new Vector3(-6, 1.1f, -2.98f), new Vector3(1.2f, 2.2f, 0.05f), Grip);
        Block(scene, level, "Klima1", new Vector3(7, 0.6f, 9), new Vector3(2.2f, 1.2f, 1.6f), Metal);
        Block(scene, level, "Klima2", new Vector3(9.6f, 0.6f, 9), new Vector3(2.2f, 1.2f, 1.6f), Metal);
        Block(scene, level, "Klima3", new Vector3(-9, 0.6f, 11), new Vector3(2.2f, 1.2f, 1.6f), Metal);
        Shape(scene, level, "SuDeposu", ShapeKind.Cylinder, new Vector3(8, 4.2f, -4), new Vector3(3.2f, 1.3f, 3.2f), Tank);
        foreach (var (x, z) in new[] { (6.9f, -5.1f), (9.1f, -5.1f), (6.9f, -2.9f), (9.1f, -2.9f) })
            Block(scene, level, "DepoAyagi", new Vector3(x, 1.45f, z), new Vector3(0.2f, 2.9f, 0.2f), Metal);
        Block(scene, level, "Anten", new Vector3(-10, 4, 14), new Vector3(0.15f, 8, 0.15f), Metal);
        Shape(scene, level, "AntenIsigi", ShapeKind.Sphere, new Vector3(-10, 8.1f, 14), new Vector3(0.3f), new Color(1f, 0.15f, 0.1f), emission: 1);
    }

    /// <summary>Towers all around, taller and darker nearer by, their windows lit; the same city every time.</summary>
    private static void BuildCity(Scene scene, Transform level)
    {
        Block(scene, level, "Sokak", new Vector3(0, Street - 0.5f, 60), new Vector3(600, 1, 600), Asphalt);
        int n = 0;
        // Lower in front, so the roof looks out over the near blocks at the towers and the sky.
        for (int row = 0; row < 4; row++)
        {
            float z = 45 + row * 32;
            for (int col = -6; col <= 6; col++)
            {
                n++;
                float x = col * 22 + (Fraction(n * 0.618f) - 0.5f) * 8;
                float height = 4 + row * 10 + Fraction(n * 0.414f) * (8 + row * 10);
                var size = new Vector3(12 + Fraction(n * 0.732f) * 8, height - Street, 12 + Fraction(n * 0.236f) * 6);
                var centre = new Vector3(x, Street + size.Y / 2, z);
                Block(scene, level, "Kule", centre, size, row < 2 ? Tower : TowerFar);
                Windows(scene, level, centre, size, n);
            }
        }
        // Blocks of about the roof's own height to the sides and behind, so the roof stands inside a city.
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * (0.8f + 1.4f * i / 9f);
            float height = 18 + Fraction(i * 0.37f) * 8;
            var centre = new Vector3(MathF.Cos(a) * 70, Street + height / 2, MathF.Sin(a) * 60 + 4);
            Block(scene, level, "Blok", centre, new Vector3(18, height, 18), Tower);
        }
    }

    /// <summary>Windows on the face toward the roof, every other floor, most of them lit.</summary>
    private static void Windows(Scene scene, Transform level, Vector3 centre, Vector3 size, int seed)
    {
        float face = centre.Z - size.Z / 2 - 0.05f;
        int across = (int)(size.X / 3);
        float left = centre.X - (across - 1) * 1.5f;
        for (float y = Street + 5; y < centre.Y + size.Y / 2 - 2; y += 6)
            for (int i = 0; i < across; i++)
            {
                if (Fraction((seed * 7 + i + y) * 0.377f) < 0.4f) continue;
                Shape(scene, level, "Pencere", ShapeKind.Box, new Vector3(left + i * 3, y, face), new Vector3(1.4f, 1.6f, 0.1f),
                    Window, emission: 0.8f);
            }
    }

    private static Transform BuildPlayer(Scene scene)
    {
        var body = scene.Create("Player");
        body.Tag = "Player";
        body.Transform.Position = PlayerAt;
        var camera = scene.Create("Main Camera");
        camera.Transform.SetParent(body.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        camera.AddComponent(new Camera { FieldOfView = 65, NearClip = 0.03f, FarClip = 600 });
        return camera.Transform;
    }

    /// <summary>The launcher on the right shoulder, turning with the view; its mounting point holds the missile along the tube.</summary>
    private static GameObject BuildLauncher(Scene scene, Transform camera, out GameObject mount)
    {
        var launcher = scene.Create("roketatar");
        launcher.Transform.SetParent(camera, false);
        launcher.Transform.LocalPosition = LauncherOffset;
        var t = launcher.Transform;
        var alongZ = MathUtil.FromEuler(90, 0, 0);
        TemplateParts.Shape(scene, t, "Tup", ShapeKind.Cylinder, Tube, new Vector3(0, 0, 0.55f), new Vector3(0.15f, 0.5f, 0.15f), alongZ);
        TemplateParts.Shape(scene, t, "Agiz", ShapeKind.Cylinder, Grip, new Vector3(0, 0, 1.06f), new Vector3(0.17f, 0.02f, 0.17f), alongZ);
        TemplateParts.Shape(scene, t, "Dipcik", ShapeKind.Cylinder, Grip, new Vector3(0, 0, 0.06f), new Vector3(0.18f, 0.03f, 0.18f), alongZ);
        TemplateParts.Shape(scene, t, "Nisangah", ShapeKind.Box, Grip, new Vector3(-0.1f, 0.06f, 0.45f), new Vector3(0.04f, 0.07f, 0.14f));
        TemplateParts.Shape(scene, t, "Kabza", ShapeKind.Box, Grip, new Vector3(0, -0.11f, 0.4f), new Vector3(0.04f, 0.12f, 0.05f));
        TemplateParts.Shape(scene, t, "Eldiven", ShapeKind.Box, Glove, new Vector3(0, -0.16f, 0.38f), new Vector3(0.07f, 0.07f, 0.09f));

        mount = scene.Create("FuzeNoktasi");
        mount.Transform.SetParent(t, false);
        mount.Transform.LocalPosition = MountOffset;
        mount.Transform.LocalRotation = MountRotation;
        return launcher;
    }

    private static GameObject Block(Scene scene, Transform level, string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = Shape(scene, level, name, ShapeKind.Box, centre, size, color);
        block.AddComponent(new BoxCollider { IsStatic = true });
        return block;
    }

    private static GameObject Shape(Scene scene, Transform level, string name, ShapeKind kind, Vector3 centre, Vector3 size, Color color,
        float emission = 0)
    {
        var shape = scene.Create(name);
        shape.Transform.SetParent(level, false);
        shape.Transform.Position = centre;
        shape.Transform.LocalScale = size;
        shape.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Static = true, Emission = emission });
        return shape;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
