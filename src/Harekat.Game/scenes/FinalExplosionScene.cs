using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene 1": the dungeon's end, seen from outside
/// at night. The ruined keep stands on its hill with torches at the gate; the first view is close to
/// the gate, the second from down the slope where the whole keep fits. When the charges go off, the
/// blasts tear through the gate, the windows, the towers and the roof, burning zombies stagger out
/// toward the view, and fires take over until the picture goes black.
/// </summary>
public static class FinalExplosionScene
{
    /// <summary>The charges: the gate, the two windows, the towers and the roof.</summary>
    public static readonly Vector3[] BlastPoints =
    [
        new(0, 0.6f, -8.6f), new(-6.5f, 3.4f, -8.5f), new(6.5f, 3.4f, -8.5f), new(-11, 10.9f, -6), new(11, 12.5f, -6), new(0, 8.7f, -3),
    ];

    public static readonly Vector3 FirstView = new(1.5f, 1.7f, -15);
    public static readonly Vector3 SecondView = new(9, 3.2f, -36);
    /// <summary>Where the zombies head for: the foot of the slope, beside the second view.</summary>
    public static readonly Vector3 ZombieGoal = new(4, 0, -26);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Moonlit.AddTo(scene);
        var kit = new LevelKit(scene, 0, "Dunya");
        BuildGround(kit);
        var breaking = BuildKeep(kit);
        BuildSurroundings(kit);

        var templates = ExplosionTemplates.Build(scene);
        var points = new List<GameObject>();
        for (int i = 0; i < BlastPoints.Length; i++)
        {
            var point = scene.Create("PatlamaNoktasi" + (i + 1));
            point.Transform.Position = BlastPoints[i];
            points.Add(point);
        }

        var first = View(scene, "Camera", FirstView, new Vector3(0, 2.5f, -7), 62);
        var second = View(scene, "Camera2", SecondView, new Vector3(0, 4.5f, -4), 55);
        second.SetActive(false);

        var goal = scene.Create("ZombiHedefi").Transform;
        goal.Position = ZombieGoal;
        var zombies = BuildZombies(scene, goal, templates);

        var canvas = UiBuilder.Canvas("KarartmaCanvas", scene, sortOrder: 100);
        var black = UiBuilder.Panel(canvas, "SiyahEkran", Color.Black.WithAlpha(0));

        var manager = scene.Create("PatlamaYoneticisi");
        var sequence = manager.AddComponent<PatlamaYoneticisi>();
        sequence.patlamaNoktalari = points;
        sequence.patlamaTemplate = templates.Patlama;
        sequence.yanginTemplate = templates.Yangin;
        sequence.Camera = first;
        sequence.Camera2 = second;
        sequence.Zombiler = zombies;
        sequence.blackScreenImage = black;
        var breakup = manager.AddComponent<KeepBreakup>();
        breakup.Sequence = sequence;
        breakup.Whole = breaking;
        breakup.Rubble = Rubble(scene, breaking);
        breakup.Charges = [.. BlastPoints];
        breakup.Dust = DustCloud(scene, templates);
        breakup.GroundAt = static p => MathF.Abs(p.X) < 20 && p.Z > -9 && p.Z < 13 ? 0.3f : 0;
        sequence.PatlamaSes = TemplateParts.Sound(manager, "explosion", 2.5f);
        sequence.ÖlmeSesi = TemplateParts.Sound(manager, "enemy_death", 1.2f);
        sequence.YangınSes = TemplateParts.Sound(manager, "fire", 3f, loop: true, volume: 0.8f);
        SkipKey.AddTo(canvas, sequence.Skip);
    }

    private static GameObject View(Scene scene, string name, Vector3 at, Vector3 lookAt, float fieldOfView)
    {
        var view = scene.Create(name);
        view.Transform.Position = at;
        view.Transform.LookAt(lookAt);
        view.AddComponent(new Camera { FieldOfView = fieldOfView, FarClip = 200 });
        view.AddComponent<KameraSarsintisi>();
        return view;
    }

    /// <summary>The zombies waiting inside the gate, asleep until the blast; two of them are on fire.</summary>
    private static GameObject BuildZombies(Scene scene, Transform goal, ExplosionTemplates templates)
    {
        var group = scene.Create("Zombiler");
        (Vector3 Feet, float Yaw, bool Burning)[] zombies =
        [
            (new(-1.2f, 0, -8.6f), 190, true), (new(1.4f, 0, -9.2f), 170, false), (new(0.2f, 0, -10.4f), 180, false),
            (new(-3.4f, 0, -10.2f), 200, true), (new(3.6f, 0, -10.8f), 160, false),
        ];
        for (int i = 0; i < zombies.Length; i++)
        {
            var (feet, yaw, burning) = zombies[i];
            var zombi = ZombiTemplate.Build(scene, group.Transform, "Zombi" + (i + 1), feet, yaw, goal);
            if (!burning) continue;
            var flames = GameObject.Instantiate(templates.Yangin, feet, Quaternion.Identity, zombi.Transform);
            flames.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
            flames.Transform.LocalScale = new Vector3(0.45f);
        }
        group.SetActive(false);
        return group;
    }

    private static void BuildGround(LevelKit kit)
    {
        kit.Ground("Zemin", new Vector3(0, -0.5f, -10), new Vector3(120, 1, 100), Palette.NightGrass);
        Block(kit, "Yol", new Vector3(2, 0.01f, -22), new Vector3(4, 0.04f, 28), Palette.TrodPath);
        Block(kit, "Tepe", new Vector3(0, 0.15f, 2), new Vector3(40, 0.3f, 22), Palette.DarkStone);
    }

    /// <summary>Builds the keep; returns the parts the charges break: the front, its battlements, the towers and the roof.</summary>
    private static List<GameObject> BuildKeep(LevelKit kit)
    {
        const float front = -7.5f, back = 6, height = 8;
        var breaking = new List<GameObject>();
        // The front with the gate (x in [-1.6, 1.6]) and two windows.
        breaking.Add(Block(kit, "OnDuvarSol", new Vector3(-5.3f, height / 2, front), new Vector3(7.4f, height, 1), Palette.Stone));
        breaking.Add(Block(kit, "OnDuvarSag", new Vector3(5.3f, height / 2, front), new Vector3(7.4f, height, 1), Palette.Stone));
        breaking.Add(Block(kit, "KapiUstu", new Vector3(0, 5.5f, front), new Vector3(3.2f, 5, 1), Palette.Stone));
        Block(kit, "KapiBoslugu", new Vector3(0, 1.5f, front + 0.4f), new Vector3(3.2f, 3, 0.2f), Palette.Void, solid: false);
        foreach (float x in new[] { -6.5f, 6.5f })
            Block(kit, "Pencere", new Vector3(x, 4.2f, front - 0.56f), new Vector3(1.2f, 1.8f, 0.1f), Palette.Void, solid: false);
        Block(kit, "YanDuvarSol", new Vector3(-9, height / 2, (front + back) / 2), new Vector3(1, height, back - front), Palette.DarkStone);
        Block(kit, "YanDuvarSag", new Vector3(9, height / 2, (front + back) / 2), new Vector3(1, height, back - front), Palette.DarkStone);
        Block(kit, "ArkaDuvar", new Vector3(0, height / 2, back), new Vector3(18, height, 1), Palette.DarkStone);
        breaking.Add(Block(kit, "Cati", new Vector3(0, height + 0.3f, (front + back) / 2), new Vector3(18.6f, 0.6f, back - front + 0.6f), Palette.DarkStone));
        // Battlements along the front.
        for (int i = 0; i < 9; i++)
            breaking.Add(Block(kit, "Mazgal", new Vector3(-8 + i * 2, height + 1, front), new Vector3(1, 1.2f, 1.1f), Palette.Stone));
        // Towers at the front corners, the right one broken off higher.
        breaking.Add(Block(kit, "KuleSol", new Vector3(-11, 5, -6), new Vector3(4, 10, 4), Palette.Stone));
        breaking.Add(Block(kit, "KuleSag", new Vector3(11, 5.8f, -6), new Vector3(4, 11.6f, 4), Palette.Stone));
        breaking.Add(Block(kit, "KuleSolUst", new Vector3(-11, 10.4f, -6), new Vector3(4.6f, 0.8f, 4.6f), Palette.DarkStone));
        breaking.Add(Block(kit, "KuleSagUst", new Vector3(11, 12, -6), new Vector3(4.6f, 0.8f, 4.6f), Palette.DarkStone));
        // Torches either side of the gate.
        foreach (float x in new[] { -2.3f, 2.3f }) DungeonProps.WallTorch(kit.Scene, kit.Root, new Vector3(x, 2.6f, front - 0.5f), 180);
        return breaking;
    }

    /// <summary>About how big a block of the broken keep is, in metres.</summary>
    private const float BlockSize = 1.3f;

    /// <summary>
    /// The blocks each breaking part is made of, as moving shapes of its colour, waiting inactive
    /// where they sit in the whole wall; a tower keeps only its outer blocks, its core being rubble too small to see.
    /// </summary>
    private static GameObject Rubble(Scene scene, List<GameObject> parts)
    {
        var rubble = scene.Create("Enkaz");
        foreach (var part in parts)
        {
            var shape = part.GetComponent<ShapeRenderer>()!;
            var size = part.Transform.LocalScale;
            var centre = part.Transform.Position;
            int nx = Math.Max(1, (int)MathF.Round(size.X / BlockSize)), ny = Math.Max(1, (int)MathF.Round(size.Y / BlockSize)), nz = Math.Max(1, (int)MathF.Round(size.Z / BlockSize));
            var block = new Vector3(size.X / nx, size.Y / ny, size.Z / nz);
            for (int x = 0; x < nx; x++)
                for (int y = 0; y < ny; y++)
                    for (int z = 0; z < nz; z++)
                    {
                        if (x > 0 && x < nx - 1 && y > 0 && y < ny - 1 && z > 0 && z < nz - 1) continue;
                        var at = centre - size / 2 + block * new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
                        TemplateParts.Shape(scene, rubble.Transform, "Tas", ShapeKind.Box, shape.Color, at, block * 0.94f);
                    }
        }
        rubble.SetActive(false);
        return rubble;
    }

    /// <summary>Grey dust rolling slowly out of a blast, long after its fire has gone.</summary>
    private static GameObject DustCloud(Scene scene, ExplosionTemplates templates)
    {
        var dust = TemplateParts.Effect(scene, templates.Patlama.Transform.Parent!, "Toz",
            new ParticleLook { StartColor = new Color(0.42f, 0.4f, 0.37f, 0.7f), EndColor = new Color(0.3f, 0.29f, 0.27f, 0), StartSize = 1.6f, EndSize = 5f,
                Lifetime = 4f, Speed = 2.2f, Spread = 80, Count = 24, Gravity = -0.3f }, coreSize: 0.01f, duration: 4.5f);
        return dust;
    }

    private static void BuildSurroundings(LevelKit kit)
    {
        // Fallen stones and a broken wall along the path, gravestones on the slope.
        (Vector3 At, Vector3 Size)[] rubble =
        [
            (new(-4.5f, 0.4f, -14), new(1.4f, 0.8f, 1)), (new(6, 0.3f, -17), new(1, 0.6f, 1.3f)), (new(-7, 0.6f, -22), new(2.5f, 1.2f, 0.8f)),
            (new(-9, 0.9f, -12), new(4, 1.8f, 0.8f)), (new(13, 0.5f, -15), new(3, 1, 0.8f)),
        ];
        foreach (var (at, size) in rubble) Block(kit, "Moloz", at, size, Palette.DarkStone);
        for (int i = 0; i < 6; i++)
            Block(kit, "MezarTasi", new Vector3(-16 + i * 1.8f, 0.45f, -18 - (i % 2) * 1.5f), new Vector3(0.6f, 0.9f, 0.2f), Palette.Stone);
        foreach (var (x, z) in new[] { (-20f, -8f), (18f, -20f), (-14f, -30f) })
        {
            Block(kit, "Agac", new Vector3(x, 2.5f, z), new Vector3(0.4f, 5, 0.4f), Palette.Wood);
            Block(kit, "Dal", new Vector3(x + 0.8f, 3.8f, z), new Vector3(1.8f, 0.18f, 0.18f), Palette.Wood, solid: false);
        }
    }

    /// <summary>A box of the scenery: solid unless it is only a surface detail.</summary>
    private static GameObject Block(LevelKit kit, string name, Vector3 center, Vector3 size, Color color, bool solid = true) =>
        solid ? kit.Solid(name, center, size, color) : kit.Decor(name, ShapeKind.Box, center, size, color);
}
