using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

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
    public static readonly Vector3 BoxPosition = new(0, Floor + 0.5f, 46f);
    public static readonly Vector3 VehicleSpawn = new(0, Floor, 60f);

    /// <summary>How far the level's soldiers shoot from.</summary>
    public const float AttackDistance = 16;

    /// <summary>Soldiers by name, feet position and facing (degrees of yaw).</summary>
    public static readonly (string Name, Vector3 Feet, float Yaw)[] Soldiers =
    [
        ("Asker1", new(-5, Floor, -18), 180),
        ("Asker2", new(3, Floor, -21), 200),
        ("Asker3", new(-14, Floor, 6), 160),
        ("Asker4", new(-8, Floor, 11), 180),
        ("Asker5", new(16, Floor, 10), 220),
        ("Asker6", new(-5, Floor, 36), 180),
        ("Asker7", new(3, Floor, 39), 170),
    ];

    public static readonly Vector3[] Barrels =
    [
        new(-1, Floor, -19),
        new(-11, Floor, 9),
        new(-10, Floor, 40),
    ];

    public const string Briefing =
        "Kuzey avludaki kutuyu al: kapıdaki engeller kalkar ve kaçış aracı gelir. Sonra kapıdan çıkıp araca bin.\n" +
        "Askerler yaklaşınca ateş eder; onları uzaktan vur, kafaya isabet tek atışta indirir.\n" +
        "Kırmızı variller patlar: yakınındaysan seni de öldürür.";

    private const float WallHeight = 5f;
    private const float WallY = Floor + WallHeight / 2f;

    /// <summary>What the player walks on: the compound's yard, the strip beyond the north gate where the vehicle waits, and the ledge past the east breach out to the plateau's edge at x = 38.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Grounds =
    [
        ("Zemin", new(0, Floor - 1, -5), new(66, 2, 116), Palette.Sand),
        ("KapiOnu", new(0, Floor - 1, 61), new(24, 2, 18), Palette.DarkSand),
        ("Kenar", new(35.5f, Floor - 1, -45), new(5, 2, 10), Palette.DarkSand),
    ];

    /// <summary>The cliff face below the edge, so the drop reads as one; the perimeter walls with the east breach at z in [-49, -41] and the north gate at x in [-3, 3]; the gate posts.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Walls =
    [
        ("Ucurum", new(0, Floor - 12, -5), new(76, 20, 116), Palette.Rock),
        ("DuvarGuney", new(0, WallY, -62.5f), new(66, WallHeight, 1), Palette.Concrete),
        ("DuvarBati", new(-32.5f, WallY, -5), new(1, WallHeight, 116), Palette.Concrete),
        ("DuvarDoguGuney", new(32.5f, WallY, -56f), new(1, WallHeight, 14), Palette.Concrete),
        ("DuvarDoguKuzey", new(32.5f, WallY, 5.5f), new(1, WallHeight, 93), Palette.Concrete),
        ("DuvarKuzeyBati", new(-17.75f, WallY, 52.5f), new(29.5f, WallHeight, 1), Palette.Concrete),
        ("DuvarKuzeyDogu", new(17.75f, WallY, 52.5f), new(29.5f, WallHeight, 1), Palette.Concrete),
        ("KapiDirekBati", new(-3.5f, Floor + 3.5f, 52.5f), new(1.2f, 7, 1.6f), Palette.Metal),
        ("KapiDirekDogu", new(3.5f, Floor + 3.5f, 52.5f), new(1.2f, 7, 1.6f), Palette.Metal),
    ];

    /// <summary>A guard hut on the west side of the middle yard, its door facing east; a storage shed in the north-east corner.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size)[] Huts =
    [
        ("Kulube", new(-22, 0, 4), new(8, 3.5f, 8)),
        ("Depo", new(22, 0, 36), new(10, 4, 8)),
    ];

    /// <summary>Crate stacks and concrete blocks to duck behind along the way north.</summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size, Color Color)[] Blocks =
    [
        ("Sandik1", new(-4, 0, -36), new(2, 2, 2), Palette.Wood),
        ("Sandik2", new(8, 0, -32), new(2, 2.5f, 2), Palette.Wood),
        ("Beton1", new(-12, 0, -28), new(4, 2.2f, 1), Palette.Concrete),
        ("Beton2", new(14, 0, -8), new(4, 2.2f, 1), Palette.Concrete),
        ("Sandik3", new(2, 0, -4), new(2, 2, 2), Palette.Wood),
        ("Sandik4", new(18, 0, 14), new(2, 2.5f, 2), Palette.Wood),
        ("Beton3", new(-2, 0, 22), new(5, 2.2f, 1), Palette.Concrete),
        ("Sandik5", new(10, 0, 28), new(2, 2, 2), Palette.Wood),
        ("Konteyner", new(-22, 0, -44), new(6, 3, 12), Palette.Metal),
        ("Sandik6", new(-14, 0, 44), new(2, 2, 2), Palette.Wood),
    ];

    /// <summary>The barricade in the north gate, cleared when the box is taken.</summary>
    private static readonly Vector3[] Barricades = [new(-2f, Floor + 1.1f, 52.5f), new(0, Floor + 1.1f, 52.5f), new(2f, Floor + 1.1f, 52.5f)];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Desert.AddTo(scene);

        var level = new LevelKit(scene, Floor);
        foreach (var (name, center, size, color) in Grounds) level.Ground(name, center, size, color);
        foreach (var (name, center, size, color) in Walls) level.Solid(name, center, size, color);
        foreach (var (name, center, size) in Huts) level.Hut(name, center, size, Palette.Brick, Palette.Concrete);
        foreach (var (name, foot, size, color) in Blocks) level.Block(name, foot, size, color);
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
        var spawnPoint = level.Marker("AracSpawnNoktasi", VehicleSpawn);

        // The player brings its own templates, the escape vehicle among them; the level says where it comes.
        var rig = LevelOnePlayer.Build(scene, PlayerStart, spawnPoint);
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        PlayerHud.Build(scene, rig, LevelOneScreen.Texts, LevelOneScreen.Continue, flow);
    }
}
