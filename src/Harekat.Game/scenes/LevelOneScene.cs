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

    private static readonly Color Sand = Color.FromBytes(194, 170, 120);
    private static readonly Color DarkSand = Color.FromBytes(160, 136, 92);
    private static readonly Color Rock = Color.FromBytes(112, 96, 78);
    private static readonly Color Concrete = Color.FromBytes(150, 146, 138);
    private static readonly Color Brick = Color.FromBytes(140, 96, 70);
    private static readonly Color Crate = Color.FromBytes(120, 92, 52);
    private static readonly Color Metal = Color.FromBytes(90, 96, 104);
    private static readonly Color BarrelRed = Color.FromBytes(170, 40, 30);
    private static readonly Color Barricade = Color.FromBytes(200, 160, 30);
    private static readonly Color BoxBrown = Color.FromBytes(150, 110, 60);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var level = scene.Create("Level").Transform;
        BuildGround(scene, level);
        BuildPerimeter(scene, level);
        BuildCover(scene, level);
        BuildGate(scene, level);

        // Soldiers stay scene roots: a head shot takes down the whole hierarchy the head belongs to.
        // They answer fire from farther than a pistol's usual 10, so sniping them from cover still
        // draws shots back and the yard has to be crossed with care.
        foreach (var (name, feet, yaw) in Soldiers)
            SoldierTemplate.Build(scene, name, feet, yaw).GetComponent<Dusman>()!.saldırımesafe = AttackDistance;
        for (int i = 0; i < Barrels.Length; i++) Barrel(scene, level, "Barrel" + (i + 1), Barrels[i]);

        BuildBox(scene);
        var spawnPoint = scene.Create("AracSpawnNoktasi");
        spawnPoint.Transform.Position = VehicleSpawn;

        // The player brings its own templates, the escape vehicle among them; the level says where it comes.
        var rig = LevelOnePlayer.Build(scene, PlayerStart, spawnPoint);
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        PlayerHud.Build(scene, rig, LevelOneScreen.Texts, LevelOneScreen.Continue, flow);
    }

    private static void BuildGround(Scene scene, Transform level)
    {
        // The plateau: the compound's yard, and a strip beyond the north gate where the vehicle waits.
        Ground(scene, level, "Zemin", new Vector3(0, Floor - 1, -5), new Vector3(66, 2, 116), Sand);
        Ground(scene, level, "KapiOnu", new Vector3(0, Floor - 1, 61), new Vector3(24, 2, 18), DarkSand);
        // Beyond the east breach a ledge runs out to the plateau's edge at x = 38; past it, nothing.
        Ground(scene, level, "Kenar", new Vector3(35.5f, Floor - 1, -45), new Vector3(5, 2, 10), DarkSand);
        // The cliff face below the edge, so the drop reads as one.
        Solid(scene, level, "Ucurum", new Vector3(0, Floor - 12, -5), new Vector3(76, 20, 116), Rock, isStatic: true);
    }

    private static void BuildPerimeter(Scene scene, Transform level)
    {
        const float h = 5f;
        float y = Floor + h / 2f;
        Wall(scene, level, "DuvarGuney", new Vector3(0, y, -62.5f), new Vector3(66, h, 1));
        Wall(scene, level, "DuvarBati", new Vector3(-32.5f, y, -5), new Vector3(1, h, 116));
        // East wall with a breach at z in [-49, -41].
        Wall(scene, level, "DuvarDoguGuney", new Vector3(32.5f, y, -56f), new Vector3(1, h, 14));
        Wall(scene, level, "DuvarDoguKuzey", new Vector3(32.5f, y, 5.5f), new Vector3(1, h, 93));
        // North wall with the gate at x in [-3, 3].
        Wall(scene, level, "DuvarKuzeyBati", new Vector3(-17.75f, y, 52.5f), new Vector3(29.5f, h, 1));
        Wall(scene, level, "DuvarKuzeyDogu", new Vector3(17.75f, y, 52.5f), new Vector3(29.5f, h, 1));
        // Gate posts.
        Solid(scene, level, "KapiDirekBati", new Vector3(-3.5f, Floor + 3.5f, 52.5f), new Vector3(1.2f, 7, 1.6f), Metal, isStatic: true);
        Solid(scene, level, "KapiDirekDogu", new Vector3(3.5f, Floor + 3.5f, 52.5f), new Vector3(1.2f, 7, 1.6f), Metal, isStatic: true);
    }

    private static void BuildCover(Scene scene, Transform level)
    {
        // A guard hut on the west side of the middle yard, its door facing east.
        Hut(scene, level, "Kulube", new Vector3(-22, 0, 4), new Vector3(8, 3.5f, 8));
        // A storage shed in the north-east corner.
        Hut(scene, level, "Depo", new Vector3(22, 0, 36), new Vector3(10, 4, 8));

        // Crate stacks and concrete blocks to duck behind along the way north.
        Block(scene, level, "Sandik1", new Vector3(-4, 0, -36), new Vector3(2, 2, 2), Crate);
        Block(scene, level, "Sandik2", new Vector3(8, 0, -32), new Vector3(2, 2.5f, 2), Crate);
        Block(scene, level, "Beton1", new Vector3(-12, 0, -28), new Vector3(4, 2.2f, 1), Concrete);
        Block(scene, level, "Beton2", new Vector3(14, 0, -8), new Vector3(4, 2.2f, 1), Concrete);
        Block(scene, level, "Sandik3", new Vector3(2, 0, -4), new Vector3(2, 2, 2), Crate);
        Block(scene, level, "Sandik4", new Vector3(18, 0, 14), new Vector3(2, 2.5f, 2), Crate);
        Block(scene, level, "Beton3", new Vector3(-2, 0, 22), new Vector3(5, 2.2f, 1), Concrete);
        Block(scene, level, "Sandik5", new Vector3(10, 0, 28), new Vector3(2, 2, 2), Crate);
        Block(scene, level, "Konteyner", new Vector3(-22, 0, -44), new Vector3(6, 3, 12), Metal);
        Block(scene, level, "Sandik6", new Vector3(-14, 0, 44), new Vector3(2, 2, 2), Crate);
    }

    private static void BuildGate(Scene scene, Transform level)
    {
        // The barricade in the gate, cleared when the box is taken.
        for (int i = 0; i < 3; i++)
        {
            var barricade = Solid(scene, level, "Engel" + (i + 1), new Vector3(-2f + 2f * i, Floor + 1.1f, 52.5f), new Vector3(1.9f, 2.2f, 0.8f), Barricade, isStatic: false);
            barricade.Tag = "Engeller";
        }
    }

    private static void BuildBox(Scene scene)
    {
        var box = scene.Create("Kutu");
        box.Tag = "Kutu";
        box.Transform.Position = BoxPosition;
        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.6f, 1.6f, 1.6f);
        TemplateParts.Shape(scene, box.Transform, "KutuGorunum", ShapeKind.Box, BoxBrown, Vector3.Zero, new Vector3(0.9f, 0.7f, 0.9f));
        TemplateParts.Shape(scene, box.Transform, "KutuKapak", ShapeKind.Box, Crate, new Vector3(0, 0.38f, 0), new Vector3(0.95f, 0.08f, 0.95f));
    }

    private static void Barrel(Scene scene, Transform level, string name, Vector3 feet)
    {
        var barrel = scene.Create(name);
        barrel.Tag = "Barrel";
        barrel.Transform.SetParent(level, false);
        barrel.Transform.Position = feet + new Vector3(0, 0.6f, 0);
        barrel.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        barrel.AddComponent<BoxCollider>();
        barrel.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Color = BarrelRed });
    }

    private static void Hut(Scene scene, Transform level, string name, Vector3 center, Vector3 size)
    {
        // Four walls and a roof, with a doorway in the east wall (west wall for huts east of the yard's middle).
        float y = Floor + size.Y / 2f;
        float hx = size.X / 2f, hz = size.Z / 2f;
        Wall(scene, level, name + "Guney", new Vector3(center.X, y, center.Z - hz), new Vector3(size.X, size.Y, 0.4f), Brick);
        Wall(scene, level, name + "Kuzey", new Vector3(center.X, y, center.Z + hz), new Vector3(size.X, size.Y, 0.4f), Brick);
        float doorSide = center.X < 0 ? hx : -hx;
        float backSide = -doorSide;
        Wall(scene, level, name + "Arka", new Vector3(center.X + backSide, y, center.Z), new Vector3(0.4f, size.Y, size.Z), Brick);
        float segment = (size.Z - 2f) / 2f;
        Wall(scene, level, name + "OnSol", new Vector3(center.X + doorSide, y, center.Z - hz + segment / 2f), new Vector3(0.4f, size.Y, segment), Brick);
        Wall(scene, level, name + "OnSag", new Vector3(center.X + doorSide, y, center.Z + hz - segment / 2f), new Vector3(0.4f, size.Y, segment), Brick);
        Solid(scene, level, name + "Cati", new Vector3(center.X, Floor + size.Y + 0.15f, center.Z), new Vector3(size.X + 0.6f, 0.3f, size.Z + 0.6f), Concrete, isStatic: true);
    }

    private static void Block(Scene scene, Transform level, string name, Vector3 foot, Vector3 size, Color color) =>
        Solid(scene, level, name, new Vector3(foot.X, Floor + size.Y / 2f, foot.Z), size, color, isStatic: true);

    private static void Wall(Scene scene, Transform level, string name, Vector3 center, Vector3 size) =>
        Wall(scene, level, name, center, size, Concrete);

    private static void Wall(Scene scene, Transform level, string name, Vector3 center, Vector3 size, Color color) =>
        Solid(scene, level, name, center, size, color, isStatic: true);

    private static void Ground(Scene scene, Transform level, string name, Vector3 center, Vector3 size, Color color) =>
        Solid(scene, level, name, center, size, color, isStatic: true).Tag = "Ground";

    /// <summary>A box that blocks, is hit by shots and is drawn: its collider and shape both follow its scale.</summary>
    private static GameObject Solid(Scene scene, Transform level, string name, Vector3 center, Vector3 size, Color color, bool isStatic)
    {
        var solid = scene.Create(name);
        solid.Transform.SetParent(level, false);
        solid.Transform.Position = center;
        solid.Transform.LocalScale = size;
        solid.AddComponent<BoxCollider>().IsStatic = isStatic;
        solid.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Color = color });
        return solid;
    }
}
