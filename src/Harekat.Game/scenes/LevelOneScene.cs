using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "ProgramandoGames/FirstPersonArms/Scenes/FPS": a walled desert compound on a
/// plateau whose floor lies at y = -10 (below the player's height cap of -8). The player starts at the
/// south wall; three groups of soldiers stand guard further north, each pair near a barrel; the box in
/// the north yard clears the barricade in the north gate and brings the escape vehicle beyond it.
/// A breach in the east wall opens onto the plateau's edge, where a careless player falls.
/// </summary>
public static class LevelOneScene
{
    public const float Floor = -10f;
    public static readonly Vector3 PlayerStart = new(0, Floor + 1f, -52f);
    /// <summary>The player starts at the south wall looking north, up the yard.</summary>
    public const float StartYaw = 0;
    public static readonly Vector3 BoxPosition = new(0, Floor + 0.5f, 46f);
    public static readonly Vector3 VehicleSpawn = new(0, Floor, 60f);

    /// <summary>The way a player takes: north up the middle of the yard, past the concrete block, to the box, out through the gate.</summary>
    public static readonly Vector3[] Way =
    [
        new(0, 0, -40), new(0, 0, -10), new(0, 0, 16), new(5, 0, 18), new(5, 0, 43),
        BoxPosition, new(0, 0, 51), new(0, 0, 55), VehicleSpawn,
    ];

    /// <summary>How far the level's soldiers shoot from.</summary>
    public const float AttackDistance = 16;

    /// <summary>
    /// Soldiers by name, feet position and facing (degrees of yaw). Walking the way north the player
    /// wakes them in pairs and one alone, each far enough along the way from the last that one fight is
    /// over before the next begins: the first pair from the start, the second near the concrete blocks,
    /// the one by the east crates midway, the last pair by the box. Each comes from ahead, where the
    /// player is looking, and each waking spot has a crate, a block or sandbags within a few steps.
    /// </summary>
    public static readonly (string Name, Vector3 Feet, float Yaw)[] Soldiers =
    [
        ("Asker1", new(-5, Floor, -18), 180),
        ("Asker2", new(3, Floor, -21), 200),
        ("Asker3", new(-14, Floor, 6), 160),
        ("Asker4", new(-8, Floor, 11), 180),
        ("Asker5", new(15, Floor, 17), 220),
        ("Asker6", new(-5, Floor, 36), 180),
        ("Asker7", new(3, Floor, 39), 170),
    ];

    public static readonly Vector3[] Barrels =
    [
        new(-1, Floor, -19),
        new(-11, Floor, 9),
        new(-10, Floor, 40),
    ];

    public const string Briefing = "levelOne.briefing";

    private const float WallHeight = 5f;

    /// <summary>What the player walks on: the compound's yard, the strip beyond the north gate where the vehicle waits, and the ledge past the east breach out to the plateau's edge at x = 38.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Grounds =
    [
        ("Zemin", new(0, Floor - 1, -5), new(66, 2, 116), Palette.Sand),
        ("KapiOnu", new(0, Floor - 1, 61), new(24, 2, 18), Palette.DarkSand),
        ("Kenar", new(35.5f, Floor - 1, -45), new(5, 2, 10), Palette.DarkSand),
    ];

    /// <summary>The cliff face below the edge, so the drop reads as one; the gate posts.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Solids =
    [
        ("Ucurum", new(0, Floor - 12, -5), new(76, 20, 116), Palette.Rock),
        ("KapiDirekBati", new(-3.5f, Floor + 3.5f, 52.5f), new(1.2f, 7, 1.6f), Palette.Metal),
        ("KapiDirekDogu", new(3.5f, Floor + 3.5f, 52.5f), new(1.2f, 7, 1.6f), Palette.Metal),
    ];

    /// <summary>The perimeter walls, with the east breach at z in [-49, -41] and the north gate at x in [-3, 3].</summary>
    private static readonly (string Name, Vector3 From, Vector3 To)[] Walls =
    [
        ("DuvarGuney", new(-33, 0, -62.5f), new(33, 0, -62.5f)),
        ("DuvarBati", new(-32.5f, 0, -63), new(-32.5f, 0, 53)),
        ("DuvarDoguGuney", new(32.5f, 0, -63), new(32.5f, 0, -49)),
        ("DuvarDoguKuzey", new(32.5f, 0, -41), new(32.5f, 0, 52)),
        ("DuvarKuzeyBati", new(-32.5f, 0, 52.5f), new(-3, 0, 52.5f)),
        ("DuvarKuzeyDogu", new(3, 0, 52.5f), new(32.5f, 0, 52.5f)),
    ];

    /// <summary>A guard hut on the west side of the middle yard, its door facing east; a storage shed in the north-east corner.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size)[] Huts =
    [
        ("Kulube", new(-22, 0, 4), new(8, 3.5f, 8)),
        ("Depo", new(22, 0, 36), new(10, 4, 8)),
    ];

    /// <summary>Barracks against the west wall and the command post against the east one, both facing the yard.</summary>
    private static readonly (string Name, Vector3 Center, Vector2 Footprint, int Storeys, Color Walls, float Yaw)[] Buildings =
    [
        ("Kisla", new(-28.5f, 0, -14), new(8, 7), 2, Palette.Plaster, 90),
        ("Karargah", new(28.5f, 0, -14), new(10, 7), 2, Palette.Concrete, -90),
    ];

    /// <summary>A watchtower in each corner, its ladder on the yard's side and its light looking out.</summary>
    private static readonly (string Name, Vector3 Foot, float Yaw)[] Towers =
    [
        ("KuleGuneyBati", new(-28.5f, 0, -58.5f), 0),
        ("KuleGuneyDogu", new(28.5f, 0, -58.5f), -90),
        ("KuleKuzeyBati", new(-28.5f, 0, 48), 90),
        ("KuleKuzeyDogu", new(28.5f, 0, 48), 180),
    ];

    /// <summary>Crates to duck behind along the way north (stacks where they stand tall), and more kept by the walls.</summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size, CrateKind Kind, float Yaw)[] Crates =
    [
        // Cover a few steps from the start, where the first pair first sees the player.
        ("SandikGiris", new(4, 0, -45), new(1.6f, 1.6f, 1.6f), CrateKind.Wooden, 15),
        ("Sandik1", new(-4, 0, -36), new(2, 2, 2), CrateKind.Wooden, 0),
        ("Sandik3", new(2, 0, -4), new(2, 2, 2), CrateKind.Metal, 0),
        // Mid-yard, where the last pair by the box first sees the player.
        ("SandikOrta", new(4, 0, 8), new(2, 2, 2), CrateKind.Metal, 10),
        ("Sandik5", new(10, 0, 28), new(2, 2, 2), CrateKind.Wooden, 0),
        ("Sandik6", new(-14, 0, 44), new(2, 2, 2), CrateKind.Metal, 0),
        ("SandikBati1", new(-30, 0, -30), new(1.6f, 1.6f, 1.6f), CrateKind.Wooden, 10),
        ("SandikBati2", new(-30, 0, -27.6f), new(1.2f, 0.9f, 1.1f), CrateKind.Ammo, -6),
        ("SandikDogu1", new(30, 0, -28), new(1.4f, 1f, 2f), CrateKind.Ammo, 8),
        ("SandikDogu2", new(30, 0, -25.4f), new(1.6f, 1.6f, 1.6f), CrateKind.Metal, -4),
        ("SandikKuzey", new(14, 0, 50), new(1.4f, 1.1f, 1.2f), CrateKind.Ammo, 20),
        ("SandikKapi", new(-9, 0, 47.6f), new(0.9f, 0.55f, 0.6f), CrateKind.Ammo, 0),
    ];

    private static readonly (string Name, Vector3 Foot, Vector3 Size)[] CrateStacks =
    [
        ("Sandik2", new(8, 0, -32), new(2, 2.5f, 2)),
        ("Sandik4", new(18, 0, 14), new(2, 2.5f, 2)),
    ];

    /// <summary>Concrete blast barriers across the yard.</summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size)[] Barriers =
    [
        ("Beton1", new(-12, 0, -28), new(4, 2.2f, 1)),
        ("Beton2", new(14, 0, -8), new(4, 2.2f, 1)),
        ("Beton3", new(-2, 0, 22), new(5, 2.2f, 1)),
        // Where the second pair first sees the player, past the first pair's post.
        ("Beton4", new(6, 0, -16), new(4, 2.2f, 1)),
    ];

    /// <summary>Sandbag walls: a nest either side of the gate, and posts by the start, the hut and the shed.</summary>
    private static readonly (string Name, Vector3 From, Vector3 To)[] Sandbags =
    [
        ("TorbaKapiBati", new(-11, 0, 49.6f), new(-6, 0, 49.6f)),
        ("TorbaKapiBatiYan", new(-11, 0, 49.2f), new(-11, 0, 46)),
        ("TorbaKapiDogu", new(6, 0, 49.6f), new(11, 0, 49.6f)),
        ("TorbaKapiDoguYan", new(11, 0, 49.2f), new(11, 0, 46)),
        ("TorbaGuneyBati", new(-13, 0, -50), new(-8, 0, -50)),
        ("TorbaGuneyDogu", new(8, 0, -47), new(12.5f, 0, -49.5f)),
        ("TorbaKulube", new(-29.5f, 0, -2), new(-29.5f, 0, 3)),
        ("TorbaDepo", new(15, 0, 42.4f), new(19, 0, 42.4f)),
    ];

    /// <summary>The parked truck by the barracks and a burnt-out car by the command post.</summary>
    private const float TruckYaw = 5;
    private static readonly Vector3 TruckFoot = new(-25.5f, 0, -27);
    private static readonly Vector3 WreckFoot = new(23, 0, -33);
    private const float WreckYaw = 70;

    /// <summary>Boulders by the walls.</summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size)[] Rocks =
    [
        ("Kaya1", new(27, 0, 22), new(2.2f, 1.6f, 2f)),
        ("Kaya2", new(-27, 0, 32), new(1.8f, 1.2f, 1.6f)),
        ("Kaya3", new(-29.5f, 0, -40), new(1.4f, 1f, 1.2f)),
    ];

    /// <summary>Dry bushes along the walls, in the corners and out on the ledge.</summary>
    private static readonly (Vector3 Foot, float Size)[] Scrub =
    [
        (new(-30, 0, 10), 1.2f), (new(-27, 0, -36), 0.9f), (new(26, 0, 2), 1f), (new(30.5f, 0, -3), 1.3f), (new(12, 0, -44), 0.8f),
        (new(-15, 0, -57), 1.1f), (new(20, 0, -53), 0.9f), (new(-20, 0, 28), 1f), (new(8, 0, 12), 0.7f), (new(-6, 0, -44), 0.8f),
        (new(14, 0, 21), 0.9f), (new(-18, 0, -8), 1f), (new(24, 0, 46), 1.2f), (new(-24, 0, 44), 0.9f), (new(35, 0, -43), 1f),
        (new(36.5f, 0, -47.5f), 0.8f), (new(-8, 0, 30), 0.7f), (new(30, 0, 30), 1.1f),
    ];

    /// <summary>Tyre tracks from the gate: one down the yard to the truck, one round to the shed.</summary>
    private static readonly Vector3[][] TyreTracks =
    [
        [new(0, 0, 51), new(1, 0, 40), new(3, 0, 26), new(-1, 0, 12), new(-9, 0, -8), new(-19, 0, -21), new(-25, 0, -28)],
        [new(0, 0, 50), new(7, 0, 45), new(14, 0, 42.8f), new(16.5f, 0, 38)],
    ];

    /// <summary>Broken wall lying either side of the east breach.</summary>
    private static readonly (string Name, Vector3 Center)[] BreachRubble =
    [
        ("MolozGuney", new(31, 0, -49.8f)),
        ("MolozKuzey", new(31, 0, -40.2f)),
    ];

    /// <summary>The desert far below the plateau and the flat-topped hills ringing it, seen over the walls through the haze.</summary>
    private const float DesertFloor = Floor - 22;

    /// <summary>The barricade in the north gate, cleared when the box is taken.</summary>
    private static readonly Vector3[] Barricades = [new(-2f, Floor + 1.1f, 52.5f), new(0, Floor + 1.1f, 52.5f), new(2f, Floor + 1.1f, 52.5f)];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Desert.AddTo(scene);

        var level = new LevelKit(scene, Floor);
        foreach (var (name, center, size, color) in Grounds) level.Ground(name, center, size, color);
        foreach (var (name, center, size, color) in Solids) level.Solid(name, center, size, color);
        foreach (var (name, from, to) in Walls) level.CompoundWall(name, from, to, inside: Vector3.Zero, WallHeight, Palette.Concrete);
        foreach (var (name, center, size) in Huts) level.Hut(name, center, size, Palette.Brick, Palette.Concrete);
        foreach (var (name, center, footprint, storeys, walls, yaw) in Buildings) level.Building(name, center, footprint, storeys, walls, yaw);
        foreach (var (name, foot, yaw) in Towers) level.Tower(name, foot, yawDegrees: yaw);
        foreach (var (name, foot, size, kind, yaw) in Crates) level.Crate(name, foot, size, kind, yaw);
        foreach (var (name, foot, size) in CrateStacks) level.CrateStack(name, foot, size);
        foreach (var (name, foot, size) in Barriers) level.Barrier(name, foot, size);
        level.Container("Konteyner", new Vector3(-22, 0, -44), new Vector3(6, 3, 12), Palette.Rust);
        foreach (var (name, from, to) in Sandbags) level.Sandbags(name, from, to);
        level.Truck("Kamyon", TruckFoot, TruckYaw);
        level.Wreck("Hurda", WreckFoot, WreckYaw);
        foreach (var (name, foot, size) in Rocks) level.Rock(name, foot, size);
        for (int i = 0; i < Scrub.Length; i++) level.Scrub("Cali" + (i + 1), Scrub[i].Foot, Scrub[i].Size);
        for (int i = 0; i < TyreTracks.Length; i++) level.Tracks("Iz" + (i + 1), TyreTracks[i]);
        foreach (var (name, center) in BreachRubble) level.Rubble(name, center, 2.5f, Palette.Concrete);
        AddDesertBelow(level);
        for (int i = 0; i < Barricades.Length; i++)
            level.Solid("Engel" + (i + 1), Barricades[i], new Vector3(1.9f, 2.2f, 0.8f), Palette.Barricade, isStatic: false).Tag = "Engeller";

        // Soldiers stay scene roots: a head shot takes down the whole hierarchy the head belongs to.
        // They answer fire from farther than a pistol's usual 10, so sniping them from cover still
        // draws shots back and the yard has to be crossed with care.
        foreach (var (name, feet, yaw) in Soldiers)
            DusmanTemplate.Build(scene, name, feet, yaw).saldırımesafe = AttackDistance;
        for (int i = 0; i < Barrels.Length; i++) level.Barrel("Barrel" + (i + 1), Barrels[i]);

        var box = level.Trigger("Kutu", "Kutu", BoxPosition, new Vector3(1.6f, 1.6f, 1.6f));
        TemplateParts.Shape(scene, box.Transform, "KutuGorunum", ShapeKind.Box, Palette.Cardboard, Vector3.Zero, new Vector3(0.9f, 0.7f, 0.9f));
        TemplateParts.Shape(scene, box.Transform, "KutuKapak", ShapeKind.Box, Palette.Wood, new Vector3(0, 0.38f, 0), new Vector3(0.95f, 0.08f, 0.95f));
        TemplateParts.Shape(scene, box.Transform, "KutuKayis", ShapeKind.Box, Palette.Webbing, new Vector3(0.2f, 0, 0), new Vector3(0.08f, 0.74f, 0.92f));
        TemplateParts.Shape(scene, box.Transform, "KutuKayis", ShapeKind.Box, Palette.Webbing, new Vector3(-0.2f, 0, 0), new Vector3(0.08f, 0.74f, 0.92f));
        TemplateParts.Shape(scene, box.Transform, "KutuEtiket", ShapeKind.Box, Palette.Stencil, new Vector3(0, 0.05f, 0.455f), new Vector3(0.28f, 0.2f, 0.01f));
        var spawnPoint = level.Marker("AracSpawnNoktasi", VehicleSpawn);

        // The player brings its own templates, the escape vehicle among them; the level says where it comes.
        var rig = LevelOnePlayer.Build(scene, PlayerStart, spawnPoint, StartYaw);
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        var hud = PlayerHud.Build(scene, rig, LevelOneScreen.Texts, LevelOneScreen.Continue, flow);
        hud.Objectives.steps.AddRange(LevelOneScreen.Steps(box, spawnPoint));
    }

    /// <summary>The desert floor far below and a ring of hills around it, drawn only: nothing out there is reached.</summary>
    private static void AddDesertBelow(LevelKit level)
    {
        var below = level.Scene.Create("Asagi").Transform;
        below.SetParent(level.Root, false);
        level.Detail(below, "Col", ShapeKind.Box, Palette.DarkSand, new Vector3(0, DesertFloor - 0.5f, 0), new Vector3(900, 1, 900));
        for (int i = 0; i < 10; i++)
        {
            float angle = i * 36 + 11 * LevelKit.Vary(7, i);
            float distance = 135 + 20 * LevelKit.Vary(11, i);
            var foot = new Vector3(MathF.Sin(angle * MathUtil.Deg2Rad) * distance, DesertFloor, MathF.Cos(angle * MathUtil.Deg2Rad) * distance - 5);
            // Tall enough that their tops show over the walls, low enough that they stay a skyline.
            level.Mesa("Tepe" + (i + 1), foot, new Vector3(44 + 16 * LevelKit.Vary(13, i), 36 + 10 * LevelKit.Vary(17, i), 30 + 10 * LevelKit.Vary(19, i)));
        }
    }
}
