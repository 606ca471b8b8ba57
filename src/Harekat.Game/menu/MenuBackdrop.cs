using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates.Figures;
using Harekat.Game.Templates;

namespace Harekat.Game.Menu;

/// <summary>
/// The main menu's 3D backdrop: a desert outpost in the evening sun, built from shapes with their
/// surfaces, and kept alive by a flag in the wind, a guard on his beat, a helicopter passing over
/// and a camera that never quite stands still.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>Where the camera looks from; the menu's look control turns it about this point.</summary>
    public static readonly Vector3 CameraPosition = new(0, 7, -26);

    /// <summary>
    /// The look control turns the camera's yaw within −100°..0°. Starting half-way lets the player look
    /// both ways; the outpost is turned by the same angle about the camera so it still fills the view.
    /// </summary>
    public const float StartYaw = -50;

    /// <summary>The look control only pitches up from level, so the lens below it keeps the view tilted onto the outpost.</summary>
    public const float LensPitch = 12;

    public static GameObject Build(Scene scene)
    {
        var root = scene.Create("MenuBackdrop");
        var turn = MathUtil.FromEuler(0, StartYaw - 8, 0);
        root.Transform.Rotation = turn;
        root.Transform.Position = CameraPosition - Vector3.Transform(CameraPosition, turn);

        var camera = scene.Create("MenuCamera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = MathUtil.FromEuler(0, StartYaw, 0);
        camera.AddComponent<KameraKontrol>().yRotation = StartYaw;
        var lens = scene.Create("MenuLens");
        lens.Transform.SetParent(camera.Transform, false);
        lens.Transform.LocalRotation = MathUtil.FromEuler(LensPitch, 0, 0);
        lens.AddComponent<Camera>().FieldOfView = 55;
        lens.AddComponent<CameraDrift>();
        Sky(scene);

        Shape(root, "Ground", ShapeKind.Box, new(0, -0.1f, 0), new(220, 0.2f, 220), Palette.Sand);
        for (int i = 0; i < 7; i++)
        {
            float angle = i * 0.9f + 0.3f;
            var at = new Vector3(MathF.Sin(angle) * 60, 0, 40 + MathF.Cos(angle) * 25);
            Shape(root, "Dune", ShapeKind.Sphere, at, new(36 + i * 3, 6 + (i % 3) * 2, 22), i % 2 == 0 ? Palette.DarkSand : Palette.Sand);
        }
        Shape(root, "Mountain", ShapeKind.Sphere, new(-70, 0, 110), new(90, 45, 50), Palette.FarRock);
        Shape(root, "Mountain", ShapeKind.Sphere, new(10, 0, 130), new(120, 60, 60), Palette.FarRock);
        Shape(root, "Mountain", ShapeKind.Sphere, new(90, 0, 105), new(80, 38, 45), Palette.FarRock);
        Shape(root, "Boulder", ShapeKind.Sphere, new(-16, 0.6f, -8), new(3, 2.2f, 2.6f), Palette.Rock);
        Shape(root, "Boulder", ShapeKind.Sphere, new(17, 0.4f, -11), new(2.2f, 1.5f, 2), Palette.Rock);

        Walls(root);
        Tower(root, new Vector3(-13, 0, 13));
        Tower(root, new Vector3(13, 0, 13));
        Barracks(root, new Vector3(-4, 0, 8));
        Crates(root, new Vector3(6, 0, 2));
        Barrels(root, new Vector3(-8, 0, 0));
        Jeep(root, new Vector3(3, 0, -6), 25);
        Helicopter(root, new Vector3(24, 0, 22));
        // Off to the right of the first view, for a player who turns the camera that way.
        Camp(root, new Vector3(34, 0, -16));
        Palm(root, new Vector3(-20, 0, -2));
        Palm(root, new Vector3(-23, 0, 4));

        Shape(root, "FlagPole", ShapeKind.Cylinder, new(8, 4, 12), new(0.15f, 8, 0.15f), Palette.Metal);
        WavingFlag(root, new Vector3(8.08f, 7.3f, 12));
        Guard(root, new Vector3(4, 0, -10.5f), new Vector3(13, 0, -10.5f));
        PassingHelicopter(root, new Vector3(-140, 17, 95), new Vector3(160, 17, 60));
        return root;
    }

    /// <summary>A low evening sun from the front left, warm haze on the horizon and a few clouds.</summary>
    private static void Sky(Scene scene)
    {
        var sky = scene.Create("MenuSky");
        sky.AddComponent(new SceneLighting
        {
            SkyColor = new Color(0.36f, 0.52f, 0.76f),
            FogColor = new Color(0.86f, 0.74f, 0.62f),
            AmbientColor = new Color(0.4f, 0.38f, 0.42f),
            FogStart = 40,
            FogEnd = 190,
            OpenSky = true,
            CloudCover = 0.5f,
        });
        var sun = scene.Create("MenuSun");
        sun.Transform.Rotation = MathUtil.FromEuler(24, StartYaw + 120, 0);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.84f, 0.64f), Intensity = 1.05f });
    }

    private static void Walls(GameObject root)
    {
        Shape(root, "WallBack", ShapeKind.Box, new(0, 1.5f, 15), new(28, 3, 0.6f), Palette.Concrete);
        Shape(root, "WallLeft", ShapeKind.Box, new(-14, 1.5f, 4), new(0.6f, 3, 22), Palette.Concrete);
        Shape(root, "WallRight", ShapeKind.Box, new(14, 1.5f, 4), new(0.6f, 3, 22), Palette.Concrete);
        Shape(root, "WallFrontLeft", ShapeKind.Box, new(-9, 1.5f, -7), new(10, 3, 0.6f), Palette.Concrete);
        Shape(root, "WallFrontRight", ShapeKind.Box, new(9, 1.5f, -7), new(10, 3, 0.6f), Palette.Concrete);
        GateBoom(root, new Vector3(0, 1.1f, -7), 8);
        for (int i = 0; i < 6; i++)
            Shape(root, "Sandbag", ShapeKind.Capsule, new(-3 + i * 1.2f, 0.35f, -9.5f), new(1.1f, 0.5f, 0.6f), Palette.DarkSand, surface: Surface.Cloth);
    }

    /// <summary>
    /// A checkpoint boom across the gap <paramref name="width"/> wide at <paramref name="at"/>: a post
    /// at each side and a bar painted in red and white stripes, so it reads as a barrier at a glance.
    /// </summary>
    private static void GateBoom(GameObject root, Vector3 at, float width)
    {
        const int Stripes = 8;
        float half = width / 2;
        Shape(root, "GatePost", ShapeKind.Box, new(at.X - half, at.Y / 2 + 0.1f, at.Z), new(0.35f, at.Y + 0.2f, 0.35f), Palette.Metal);
        Shape(root, "GateRest", ShapeKind.Box, new(at.X + half, at.Y / 2 - 0.1f, at.Z), new(0.2f, at.Y - 0.2f, 0.2f), Palette.Metal);
        float stripe = width / Stripes;
        for (int i = 0; i < Stripes; i++)
            Shape(root, "GateBar", ShapeKind.Box, at + new Vector3(-half + stripe * (i + 0.5f), 0, 0), new(stripe, 0.16f, 0.16f),
                i % 2 == 0 ? Palette.BarrelRed : Palette.Coping);
    }

    private static void Tower(GameObject root, Vector3 at)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shape(root, "TowerLeg", ShapeKind.Cylinder, at + new Vector3(x, 3, z), new(0.2f, 6, 0.2f), Palette.Wood);
        Shape(root, "TowerCabin", ShapeKind.Box, at + new Vector3(0, 7, 0), new(3, 2, 3), Palette.Wood);
        Shape(root, "TowerRoof", ShapeKind.Box, at + new Vector3(0, 8.2f, 0), new(3.6f, 0.3f, 3.6f), Palette.DarkOlive, surface: Surface.Metal);
        Shape(root, "Searchlight", ShapeKind.Sphere, at + new Vector3(0, 8.6f, -1.2f), new(0.6f, 0.6f, 0.6f), Palette.Lamplight);
    }

    private static void Barracks(GameObject root, Vector3 at)
    {
        Shape(root, "Barracks", ShapeKind.Box, at + new Vector3(0, 1.75f, 0), new(10, 3.5f, 5), Palette.Olive, surface: Surface.Metal);
        Shape(root, "BarracksRoof", ShapeKind.Box, at + new Vector3(0, 3.7f, 0), new(10.6f, 0.4f, 5.6f), Palette.DarkOlive, surface: Surface.Metal);
        Shape(root, "BarracksDoor", ShapeKind.Box, at + new Vector3(0, 1.1f, -2.52f), new(1.4f, 2.2f, 0.05f), Palette.Metal);
        Shape(root, "BarracksWindow", ShapeKind.Box, at + new Vector3(-3, 2, -2.52f), new(1.6f, 0.8f, 0.05f), Palette.Lamplight);
        Shape(root, "BarracksWindow", ShapeKind.Box, at + new Vector3(3, 2, -2.52f), new(1.6f, 0.8f, 0.05f), Palette.Lamplight);
    }

    private static void Crates(GameObject root, Vector3 at)
    {
        Shape(root, "Crate", ShapeKind.Box, at + new Vector3(0, 0.6f, 0), new(1.2f, 1.2f, 1.2f), Palette.Wood);
        Shape(root, "Crate", ShapeKind.Box, at + new Vector3(1.3f, 0.6f, 0.2f), new(1.2f, 1.2f, 1.2f), Palette.Wood);
        Shape(root, "Crate", ShapeKind.Box, at + new Vector3(0.6f, 1.8f, 0.1f), new(1.2f, 1.2f, 1.2f), Palette.Wood, MathUtil.FromEuler(0, 15, 0));
        Shape(root, "AmmoBox", ShapeKind.Box, at + new Vector3(-1.2f, 0.3f, -0.6f), new(0.9f, 0.6f, 0.5f), Palette.DarkOlive, surface: Surface.Metal);
    }

    private static void Barrels(GameObject root, Vector3 at)
    {
        for (int i = 0; i < 4; i++)
            Shape(root, "Barrel", ShapeKind.Cylinder, at + new Vector3(i % 2 * 0.9f, 0.6f, i / 2 * 0.9f), new(0.8f, 1.2f, 0.8f), i == 2 ? Palette.Olive : Palette.Rust, surface: Surface.Metal);
    }

    private static void Jeep(GameObject root, Vector3 at, float yaw)
    {
        var jeep = Group(root, "Jeep", at);
        jeep.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        Shape(jeep, "JeepBody", ShapeKind.Box, new(0, 0.9f, 0), new(2, 0.8f, 4), Palette.Olive, surface: Surface.Metal);
        Shape(jeep, "JeepCabin", ShapeKind.Box, new(0, 1.6f, -0.3f), new(1.8f, 0.7f, 1.6f), Palette.DarkOlive, surface: Surface.Metal);
        Shape(jeep, "JeepGun", ShapeKind.Cylinder, new(0, 2.3f, 0.6f), new(0.12f, 1.6f, 0.12f), Palette.Metal, MathUtil.FromEuler(80, 0, 0));
        foreach (var (x, z) in new[] { (-1f, -1.3f), (1f, -1.3f), (-1f, 1.3f), (1f, 1.3f) })
            Shape(jeep, "JeepWheel", ShapeKind.Cylinder, new(x, 0.45f, z), new(0.9f, 0.3f, 0.9f), Palette.Metal, MathUtil.FromEuler(0, 0, 90));
    }

    private static void Helicopter(GameObject root, Vector3 at)
    {
        Shape(root, "HeliPad", ShapeKind.Cylinder, at + new Vector3(0, 0.05f, 0), new(9, 0.1f, 9), Palette.Concrete);
        var parked = Group(root, "ParkedHelicopter", at);
        // Nose towards the camera.
        parked.Transform.LocalRotation = MathUtil.FromEuler(0, 180, 0);
        HelicopterBody(parked).LocalRotation = MathUtil.FromEuler(0, 30, 0);
    }

    /// <summary>A helicopter's body with its nose towards +Z; returns the rotor, which turns about its own up axis.</summary>
    private static Transform HelicopterBody(GameObject parent)
    {
        Shape(parent, "HeliBody", ShapeKind.Capsule, new(0, 1.8f, 0), new(2.4f, 2.2f, 5), Palette.DarkOlive, MathUtil.FromEuler(90, 0, 0), surface: Surface.Metal);
        Shape(parent, "HeliCanopy", ShapeKind.Sphere, new(0, 2.1f, 2.2f), new(1.9f, 1.4f, 1.8f), Palette.Visor);
        Shape(parent, "HeliTail", ShapeKind.Box, new(0, 2.2f, -4.8f), new(0.4f, 0.5f, 5), Palette.DarkOlive, surface: Surface.Metal);
        Shape(parent, "HeliFin", ShapeKind.Box, new(0, 3, -7.2f), new(0.15f, 1.6f, 0.8f), Palette.DarkOlive, surface: Surface.Metal);
        Shape(parent, "HeliSkid", ShapeKind.Box, new(-1, 0.3f, 0), new(0.15f, 0.15f, 4), Palette.Metal);
        Shape(parent, "HeliSkid", ShapeKind.Box, new(1, 0.3f, 0), new(0.15f, 0.15f, 4), Palette.Metal);
        var rotor = Group(parent, "HeliRotor", new Vector3(0, 3.3f, 0));
        Shape(rotor, "Blade", ShapeKind.Box, Vector3.Zero, new(11, 0.08f, 0.4f), Palette.Metal);
        Shape(rotor, "Blade", ShapeKind.Box, Vector3.Zero, new(0.4f, 0.08f, 11), Palette.Metal);
        return rotor.Transform;
    }

    private static void PassingHelicopter(GameObject root, Vector3 from, Vector3 to)
    {
        var helicopter = Group(root, "PassingHelicopter", from);
        var rotor = HelicopterBody(helicopter);
        var flight = helicopter.AddComponent<FlyOver>();
        flight.From = from;
        flight.To = to;
        flight.Rotor = rotor;
        // Already on its way in when the menu opens.
        flight.StartAt = Vector3.Distance(from, to) / flight.Speed * 0.4f;
    }

    /// <summary>A red flag of narrow strips hanging from the pole at <paramref name="at"/>, waving in the wind.</summary>
    private static void WavingFlag(GameObject root, Vector3 at)
    {
        const int Strips = 10;
        const float Length = 2.2f, Height = 1.3f;
        var flag = Group(root, "Flag", at);
        var wind = flag.AddComponent<WindFlag>();
        wind.Length = Length;
        for (int i = 0; i < Strips; i++)
        {
            float x = (i + 0.5f) * Length / Strips;
            // A touch wider than its share, so neighbouring strips overlap as they turn.
            var strip = Shape(flag, "FlagStrip", ShapeKind.Box, new(x, 0, 0), new(Length / Strips * 1.15f, Height, 0.04f), Palette.FlagRed);
            wind.Strips.Add(strip.Transform);
        }
    }

    /// <summary>A soldier walking his beat in front of the wall.</summary>
    private static void Guard(GameObject root, Vector3 from, Vector3 to)
    {
        var guard = Group(root, "Guard", from);
        var animator = (Animator)guard.AddComponent(new Animator { Definition = SoldierAnimations.Definition });
        SoldierFigure.Build(root.Scene, guard, animator, SoldierLook.Default);
        var patrol = guard.AddComponent<Patrol>();
        patrol.From = from;
        patrol.To = to;
    }

    private static GameObject Group(GameObject parent, string name, Vector3 at)
    {
        var group = parent.Scene.Create(name);
        group.Transform.SetParent(parent.Transform, false);
        group.Transform.LocalPosition = at;
        return group;
    }

    private static void Camp(GameObject root, Vector3 at)
    {
        // Tunnel tents: capsules lying on their side, half sunk in the sand.
        Shape(root, "Tent", ShapeKind.Capsule, at + new Vector3(0, 0.3f, 0), new(4, 6, 3.2f), Palette.Olive, MathUtil.FromEuler(90, 0, 0), surface: Surface.Cloth);
        Shape(root, "Tent", ShapeKind.Capsule, at + new Vector3(6, 0.3f, 3), new(4, 6, 3.2f), Palette.DarkOlive, MathUtil.FromEuler(90, 20, 0), surface: Surface.Cloth);
        Shape(root, "RadioMast", ShapeKind.Cylinder, at + new Vector3(-4, 6, 6), new(0.2f, 12, 0.2f), Palette.Metal);
        Shape(root, "RadioDish", ShapeKind.Cylinder, at + new Vector3(-4, 10, 5.6f), new(1.6f, 0.15f, 1.6f), Palette.Concrete, MathUtil.FromEuler(70, 0, 0));
        var campfire = Shape(root, "Campfire", ShapeKind.Sphere, at + new Vector3(2.5f, 0.2f, -4), new(0.8f, 0.5f, 0.8f), Palette.Fire);
        campfire.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.Fire, Intensity = 1.8f, Range = 7, Flicker = 0.4f });
        for (int i = 0; i < 5; i++)
            Shape(root, "Sandbag", ShapeKind.Capsule, at + new Vector3(-3 + i * 1.2f, 0.35f, -7), new(1.1f, 0.5f, 0.6f), Palette.DarkSand, surface: Surface.Cloth);
        Crates(root, at + new Vector3(9, 0, -2));
        Jeep(root, at + new Vector3(-6, 0, -3), -40);
    }

    private static void Palm(GameObject root, Vector3 at)
    {
        Shape(root, "PalmTrunk", ShapeKind.Cylinder, at + new Vector3(0, 3, 0), new(0.4f, 6, 0.4f), Palette.Wood);
        for (int i = 0; i < 5; i++)
            Shape(root, "PalmLeaf", ShapeKind.Box, at + new Vector3(0, 6.1f, 0), new(0.6f, 0.1f, 4), Palette.Leaf, MathUtil.FromEuler(18, i * 72, 0));
    }

    /// <summary>A part of the backdrop, made of what its palette colour usually is unless <paramref name="surface"/> says otherwise.</summary>
    private static GameObject Shape(GameObject parent, string name, ShapeKind kind, Vector3 position, Vector3 scale, Color color,
        Quaternion? rotation = null, Surface? surface = null)
    {
        var part = TemplateParts.Shape(parent.Scene, parent.Transform, name, kind, color, position, scale, rotation);
        part.GetComponent<ShapeRenderer>()!.Surface = surface ?? Palette.SurfaceOf(color);
        return part;
    }
}
