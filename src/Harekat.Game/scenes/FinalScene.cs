using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player.Core;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "SonSahne": a rooftop above the city at dusk. The player stands in the middle
/// of the roof with the launcher on the shoulder, a missile in it; the helicopter comes in from the
/// left over the rooftops, hangs in front for a few seconds and then climbs away. Ten seconds of
/// game time decide it; a picture of the outcome fades in, with the credits or a new try. The start
/// panel holds the ten seconds until the player has read it and starts; Esc pauses them like any
/// level's. The scene records itself as the continue point: after the credits, Continue comes back here.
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

    /// <summary>Where the launcher sits before the eye, and the missile in it, its nose out of the tube.</summary>
    public static readonly Vector3 LauncherOffset = new(0.36f, -0.3f, 0.1f);
    public static readonly Vector3 MountOffset = new(0, 0, 0.75f);

    public const string Briefing = "final.briefing";

    private const float Street = -22;

    /// <summary>
    /// The roof the player stands on, its parapet, the stair head, air units, a water tank on legs and an
    /// antenna; the antenna stands on the east side, clear of the line to the helicopter coming in from the west.
    /// </summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Roof =
    [
        ("Bina", new(0, (Street - 1) / 2, 4), new(25.6f, -Street - 1, 25.6f), Palette.Tower),
        ("KorkulukKuzey", new(0, 0.5f, 16.8f), new(26, 1, 0.4f), Palette.Parapet),
        ("KorkulukGuney", new(0, 0.5f, -8.8f), new(26, 1, 0.4f), Palette.Parapet),
        ("KorkulukBati", new(-12.8f, 0.5f, 4), new(0.4f, 1, 26), Palette.Parapet),
        ("KorkulukDogu", new(12.8f, 0.5f, 4), new(0.4f, 1, 26), Palette.Parapet),
        ("MerdivenKulesi", new(-6, 1.5f, -5), new(4, 3, 4), Palette.Parapet),
        ("MerdivenKapisi", new(-6, 1.1f, -2.98f), new(1.2f, 2.2f, 0.05f), Palette.Gunmetal),
        ("Klima1", new(7, 0.6f, 9), new(2.2f, 1.2f, 1.6f), Palette.Metal),
        ("Klima2", new(9.6f, 0.6f, 9), new(2.2f, 1.2f, 1.6f), Palette.Metal),
        ("Klima3", new(-9, 0.6f, 11), new(2.2f, 1.2f, 1.6f), Palette.Metal),
        ("DepoAyagi", new(6.9f, 1.45f, -5.1f), new(0.2f, 2.9f, 0.2f), Palette.Metal),
        ("DepoAyagi", new(9.1f, 1.45f, -5.1f), new(0.2f, 2.9f, 0.2f), Palette.Metal),
        ("DepoAyagi", new(6.9f, 1.45f, -2.9f), new(0.2f, 2.9f, 0.2f), Palette.Metal),
        ("DepoAyagi", new(9.1f, 1.45f, -2.9f), new(0.2f, 2.9f, 0.2f), Palette.Metal),
        ("Anten", new(10, 4, 14), new(0.15f, 8, 0.15f), Palette.Metal),
    ];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Dusk.AddTo(scene);
        var level = new LevelKit(scene, 0);
        level.Ground("Cati", new Vector3(0, -0.5f, 4), new Vector3(26, 1, 26), Palette.Roof);
        foreach (var (name, center, size, color) in Roof) level.Solid(name, center, size, color);
        level.Decor("SuDeposu", ShapeKind.Cylinder, new Vector3(8, 4.2f, -4), new Vector3(3.2f, 1.3f, 3.2f), Palette.WaterTank);
        level.Decor("AntenIsigi", ShapeKind.Sphere, new Vector3(10, 8.1f, 14), new Vector3(0.3f), Palette.AlarmRed, emission: 1);
        BuildCity(level);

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

        // Built after the result component: its start freezes the time that one has just set running,
        // so the ten seconds begin with the player's own start. The pause menu freezes them too; once
        // the outcome is decided the ending owns the time, and there is no pausing.
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        hud.Desktop.screens.Add(flow.StartPanel);
        hud.Desktop.screens.Add(flow.PauseMenu);
        flow.PauseGate.playOver = () => gameMan.oyunbitti;
    }

    /// <summary>Towers all around, lower in front so the roof looks out over them, their windows lit; the same city every time.</summary>
    private static void BuildCity(LevelKit level)
    {
        level.Decor("Sokak", ShapeKind.Box, new Vector3(0, Street - 0.5f, 60), new Vector3(600, 1, 600), Palette.Asphalt);
        int n = 0;
        for (int row = 0; row < 4; row++)
        {
            float z = 45 + row * 32;
            for (int col = -6; col <= 6; col++)
            {
                n++;
                float x = col * 22 + (Fraction(n * 0.618f) - 0.5f) * 8;
                float height = 2 + row * 6 + Fraction(n * 0.414f) * (6 + row * 6);
                var size = new Vector3(12 + Fraction(n * 0.732f) * 8, height - Street, 12 + Fraction(n * 0.236f) * 6);
                var centre = new Vector3(x, Street + size.Y / 2, z);
                level.Decor("Kule", ShapeKind.Box, centre, size, row < 2 ? Palette.Tower : Palette.FarTower);
                Windows(level, centre, size, n);
            }
        }
        // Blocks of about the roof's own height to the sides and behind, so the roof stands inside a city.
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * (0.8f + 1.4f * i / 9f);
            float height = 18 + Fraction(i * 0.37f) * 8;
            var centre = new Vector3(MathF.Cos(a) * 70, Street + height / 2, MathF.Sin(a) * 60 + 4);
            level.Decor("Blok", ShapeKind.Box, centre, new Vector3(18, height, 18), Palette.Tower);
        }
    }

    /// <summary>Windows on the face toward the roof, every other floor, most of them lit.</summary>
    private static void Windows(LevelKit level, Vector3 centre, Vector3 size, int seed)
    {
        float face = centre.Z - size.Z / 2 - 0.05f;
        int across = (int)(size.X / 3);
        float left = centre.X - (across - 1) * 1.5f;
        for (float y = Street + 5; y < centre.Y + size.Y / 2 - 2; y += 6)
            for (int i = 0; i < across; i++)
            {
                if (Fraction((seed * 7 + i + y) * 0.377f) < 0.4f) continue;
                level.Decor("Pencere", ShapeKind.Box, new Vector3(left + i * 3, y, face), new Vector3(1.4f, 1.6f, 0.1f), Palette.Lamplight,
                    emission: 0.8f);
            }
    }

    private static Transform BuildPlayer(Scene scene)
    {
        var body = scene.Create("Player");
        body.Tag = "Player";
        body.Transform.Position = PlayerAt;
        // Looking north over the roofs, where the helicopter comes in, whatever the warehouse's last view was.
        body.AddComponent(new StartFacing { yaw = 0 });
        body.AddComponent<NisanciBakis>();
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
        // The tube runs from just before the shoulder to past the mount, so the missile's nose stands out of its mouth.
        LauncherModel.Build(scene, t, bore: 0.15f, length: 1f, breech: 0.05f);

        mount = scene.Create("FuzeNoktasi");
        mount.Transform.SetParent(t, false);
        mount.Transform.LocalPosition = MountOffset;
        mount.Transform.LocalRotation = MountRotation;
        return launcher;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
