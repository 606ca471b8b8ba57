using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Builds the scene "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene": a ruined dungeon on two floor levels.
/// From the entrance cellar a corridor leads north into the great hall, where the zombies lie until
/// the player steps through the corridor's trigger; prison cells line the hall's east side. A ramp
/// climbs from the hall's north-west corner to the crypt on the upper level, which opens east into
/// the study with the laptop; a second ramp runs down from the study into the exit hall, which a
/// passage also joins to the great hall. There is a bomb site in the great hall, the crypt and the
/// exit hall; the exit is the gate in the exit hall's east wall.
/// </summary>
public static class LevelThreeScene
{
    public const float Lower = 0;
    public const float Upper = 3;
    public const float WallHeight = 4.5f;

    public static readonly Vector3 PlayerStart = new(0, Lower + 1, -29);
    public static readonly Vector3 TriggerAt = new(0, Lower + 1.5f, -15);
    public static readonly Vector3 LaptopAt = new(8, Upper, 29);
    public static readonly Vector3 ExitAt = new(36, Lower + 1.5f, 2);

    public static readonly Vector3[] BombSites = [new(-13, Lower, -8), new(-5, Upper, 29), new(28, Lower, 24)];

    /// <summary>The sleeping zombies: most in the great hall, one each in the crypt, the study and the exit hall.</summary>
    public static readonly (Vector3 Feet, float Yaw)[] Zombies =
    [
        (new(-10, Lower, 0), 160), (new(-6, Lower, 7), 190), (new(0, Lower, 3), 180), (new(5, Lower, 8), 200),
        (new(10, Lower, 4), 170), (new(-12, Lower, -4), 120), (new(6, Lower, -6), 220), (new(-10, Upper, 28), 90),
        (new(4, Upper, 26), 270), (new(24, Lower, 16), 180),
    ];

    /// <summary>Where the reinforcements come in: the far end of the exit hall.</summary>
    public static readonly Vector3[] SpawnPoints = [new(29, Lower, 12), new(22, Lower, -3)];

    private static readonly Color Flagstone = Color.FromBytes(78, 72, 66);
    private static readonly Color Wall = Color.FromBytes(96, 90, 82);
    private static readonly Color DarkWall = Color.FromBytes(66, 62, 58);
    private static readonly Color Ceiling = Color.FromBytes(40, 38, 36);
    private static readonly Color Rock = Color.FromBytes(58, 54, 50);
    private static readonly Color Iron = Color.FromBytes(40, 38, 36);
    private static readonly Color Moss = Color.FromBytes(52, 62, 44);
    private static readonly Color Daylight = new(0.95f, 0.92f, 0.8f);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        scene.Create("Isiklandirma").AddComponent(new SceneLighting
        {
            SkyColor = new Color(0.03f, 0.03f, 0.04f), AmbientColor = new Color(0.34f, 0.32f, 0.33f), FogColor = new Color(0.07f, 0.065f, 0.07f), FogStart = 10, FogEnd = 55,
        });
        // A faint cold light from above, so faces turned from every torch are not pitch black.
        var sky = scene.Create("Gokyuzu");
        sky.Transform.Rotation = MathUtil.FromEuler(70, 20, 0);
        sky.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(0.5f, 0.55f, 0.7f), Intensity = 0.25f });

        var level = scene.Create("Zindan").Transform;
        BuildEntrance(scene, level);
        BuildGreatHall(scene, level);
        BuildUpperFloor(scene, level);
        BuildExitHall(scene, level);
    }

    private static void BuildEntrance(Scene scene, Transform level)
    {
        // The cellar the player starts in, and the corridor north.
        Floor(scene, level, "GirisZemin", -6, 6, -32, -20, Lower);
        Room(scene, level, "Giris", -6, 6, -32, -20, Lower, north: [(-2, 2)]);
        Floor(scene, level, "KoridorZemin", -2, 2, -20, -12, Lower);
        WallZ(scene, level, "KoridorBati", -2, -20, -12, Lower, WallHeight);
        WallZ(scene, level, "KoridorDogu", 2, -20, -12, Lower, WallHeight);
        Roof(scene, level, "KoridorTavan", -2, 2, -20, -12, Lower + WallHeight);
        Torch(scene, level, new Vector3(-5.6f, Lower + 2.6f, -26), 90);
        Torch(scene, level, new Vector3(5.6f, Lower + 2.6f, -26), -90);
        Block(scene, level, "Fici", new Vector3(-4.8f, Lower + 0.6f, -31), new Vector3(1, 1.2f, 1), DarkWall);
        Block(scene, level, "Sandik", new Vector3(4.6f, Lower + 0.5f, -31), new Vector3(1.4f, 1, 1), DarkWall);
    }

    private static void BuildGreatHall(Scene scene, Transform level)
    {
        Floor(scene, level, "SalonZemin", -16, 16, -12, 10, Lower);
        Room(scene, level, "Salon", -16, 16, -12, 10, Lower, south: [(-2, 2)], north: [(-15, -11)], east: [(-2, 2)]);
        foreach (var (x, z) in new[] { (-8f, -4f), (8f, -4f), (-8f, 4f), (8f, 4f) })
            Block(scene, level, "Sutun", new Vector3(x, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Wall);
        // Prison cells along the east wall: iron bars in front of two cells.
        WallX(scene, level, "HucreAra", -6, 12, 16, Lower, WallHeight);
        for (float z = -11.5f; z < -2; z += 0.5f)
            Block(scene, level, "Parmaklik", new Vector3(12, Lower + WallHeight / 2, z), new Vector3(0.08f, WallHeight, 0.08f), Iron);
        // The rock between the hall and the upper floor, and the ramp up through it along the west wall.
        Block(scene, level, "Kaya", new Vector3(3, Upper / 2, 14), new Vector3(28, Upper, 8), Rock);
        Ramp(scene, level, "Rampa", new Vector3(-13, Lower, 10), new Vector3(-13, Upper, 18), 4);
        WallZ(scene, level, "RampaDogu", -11, 10, 18, Lower, Upper + WallHeight);
        Roof(scene, level, "RampaTavan", -15, -11, 10, 18, Upper + WallHeight);
        foreach (var (at, facing) in new[] { (new Vector3(-15.6f, 2.6f, -4), 90f), (new Vector3(-15.6f, 2.6f, 6), 90f), (new Vector3(15.6f, 2.6f, 6), -90f),
                     (new Vector3(-8, 2.6f, -11.6f), 0f), (new Vector3(8, 2.6f, 9.6f), 180f) })
            Torch(scene, level, at, facing);
    }

    private static void BuildUpperFloor(Scene scene, Transform level)
    {
        // The crypt (west) and the study (east) stand on the rock at the upper level.
        Block(scene, level, "UstKaya", new Vector3(-2, Upper / 2, 25.15f), new Vector3(28.6f, Upper, 14.3f), Rock);
        Floor(scene, level, "KriptaZemin", -16, -2, 18, 32, Upper);
        Room(scene, level, "Kripta", -16, -2, 18, 32, Upper, south: [(-15, -11)], east: [(24, 28)]);
        foreach (float x in new[] { -12f, -8f })
        {
            Block(scene, level, "Lahit", new Vector3(x, Upper + 0.5f, 24), new Vector3(1.4f, 1, 2.6f), DarkWall);
            Block(scene, level, "LahitKapak", new Vector3(x, Upper + 1.05f, 24), new Vector3(1.6f, 0.1f, 2.8f), Wall, solid: false);
        }
        Floor(scene, level, "CalismaZemin", -2, 12, 20, 32, Upper);
        Room(scene, level, "Calisma", -2, 12, 20, 32, Upper, east: [(22, 26)], sharesWest: true);
        Ramp(scene, level, "Rampa2", new Vector3(12, Upper, 24), new Vector3(18, Lower, 24), 4);
        WallX(scene, level, "Rampa2Guney", 22, 12, 18, Lower, Upper + WallHeight);
        WallX(scene, level, "Rampa2Kuzey", 26, 12, 18, Lower, Upper + WallHeight);
        Roof(scene, level, "Rampa2Tavan", 12, 18, 22, 26, Upper + WallHeight);
        foreach (var (at, facing) in new[] { (new Vector3(-15.6f, Upper + 2.6f, 24), 90f), (new Vector3(-9, Upper + 2.6f, 31.6f), 180f),
                     (new Vector3(4, Upper + 2.6f, 31.6f), 180f), (new Vector3(4, Upper + 2.6f, 20.4f), 0f) })
            Torch(scene, level, at, facing);
    }

    private static void BuildExitHall(Scene scene, Transform level)
    {
        Floor(scene, level, "CikisZemin", 18, 32, -6, 30, Lower);
        Room(scene, level, "CikisSalonu", 18, 32, -6, 30, Lower, west: [(-2, 2), (22, 26)], east: [(0, 4)]);
        Floor(scene, level, "KapiZemin", 16, 18, -2, 2, Lower);
        WallX(scene, level, "GecitGuney", -2, 16, 18, Lower, WallHeight);
        WallX(scene, level, "GecitKuzey", 2, 16, 18, Lower, WallHeight);
        Roof(scene, level, "GecitTavan", 16, 18, -2, 2, Lower + WallHeight);
        // The way out: a short passage east to the gate, bright with daylight.
        Floor(scene, level, "CikisYolu", 32, 40, 0, 4, Lower);
        WallX(scene, level, "CikisYoluGuney", 0, 32, 40, Lower, WallHeight);
        WallX(scene, level, "CikisYoluKuzey", 4, 32, 40, Lower, WallHeight);
        Roof(scene, level, "CikisYoluTavan", 32, 40, 0, 4, Lower + WallHeight);
        var gate = Block(scene, level, "GunIsigi", new Vector3(40.2f, Lower + WallHeight / 2, 2), new Vector3(0.4f, WallHeight, 4), Daylight);
        gate.GetComponent<ShapeRenderer>()!.Emission = 1;
        var glow = scene.Create("GunIsigiIsik");
        glow.Transform.SetParent(level, false);
        glow.Transform.Position = new Vector3(38, Lower + 2.5f, 2);
        glow.AddComponent(new Light { Kind = LightKind.Point, Color = Daylight, Intensity = 2.2f, Range = 14 });
        foreach (float z in new[] { 6f, 20f })
        {
            Block(scene, level, "Sutun", new Vector3(22, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Wall);
            Block(scene, level, "Sutun", new Vector3(28, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Wall);
        }
        foreach (var (at, facing) in new[] { (new Vector3(31.6f, 2.6f, 8), -90f), (new Vector3(31.6f, 2.6f, 22), -90f), (new Vector3(18.4f, 2.6f, 12), 90f),
                     (new Vector3(25, 2.6f, -5.6f), 0f) })
            Torch(scene, level, at, facing);
    }

    // ---- Building blocks ----

    private static void Torch(Scene scene, Transform level, Vector3 at, float facing) => DungeonProps.WallTorch(scene, level, at, facing);

    /// <summary>The walls of a room, each with door gaps (intervals along the wall) where asked, and its ceiling.</summary>
    private static void Room(Scene scene, Transform level, string name, float x0, float x1, float z0, float z1, float floor,
        (float, float)[]? south = null, (float, float)[]? north = null, (float, float)[]? west = null, (float, float)[]? east = null, bool sharesWest = false)
    {
        WallX(scene, level, name + "Guney", z0, x0, x1, floor, WallHeight, south);
        WallX(scene, level, name + "Kuzey", z1, x0, x1, floor, WallHeight, north);
        // A room built against its western neighbour uses that room's wall.
        if (!sharesWest) WallZ(scene, level, name + "Bati", x0, z0, z1, floor, WallHeight, west);
        WallZ(scene, level, name + "Dogu", x1, z0, z1, floor, WallHeight, east);
        Roof(scene, level, name + "Tavan", x0, x1, z0, z1, floor + WallHeight);
        // Moss creeping along the foot of the walls.
        Block(scene, level, name + "Yosun", new Vector3((x0 + x1) / 2, floor + 0.02f, z1 - 0.5f), new Vector3(x1 - x0 - 1, 0.04f, 0.4f), Moss, solid: false);
    }

    private const float Thickness = 0.6f;
    /// <summary>Lintels stand a little back from the wall faces, so the wall's ends and the lintel never draw over each other.</summary>
    private const float LintelThickness = Thickness - 0.06f;
    private const float DoorHeight = 3f;

    /// <summary>A wall along x at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, with door gaps and lintels over them.</summary>
    private static void WallX(Scene scene, Transform level, string name, float z, float x0, float x1, float floor, float height, (float, float)[]? gaps = null)
    {
        foreach (var (a, b) in Segments(x0, x1, gaps))
            Block(scene, level, name, new Vector3((a + b) / 2, floor + height / 2, z), new Vector3(b - a + Thickness, height, Thickness), Wall);
        foreach (var (a, b) in gaps ?? [])
            Block(scene, level, name + "Lento", new Vector3((a + b) / 2, floor + (DoorHeight + height) / 2, z), new Vector3(b - a, height - DoorHeight, LintelThickness), DarkWall);
    }

    private static void WallZ(Scene scene, Transform level, string name, float x, float z0, float z1, float floor, float height, (float, float)[]? gaps = null)
    {
        foreach (var (a, b) in Segments(z0, z1, gaps))
            Block(scene, level, name, new Vector3(x, floor + height / 2, (a + b) / 2), new Vector3(Thickness, height, b - a + Thickness), Wall);
        foreach (var (a, b) in gaps ?? [])
            Block(scene, level, name + "Lento", new Vector3(x, floor + (DoorHeight + height) / 2, (a + b) / 2), new Vector3(LintelThickness, height - DoorHeight, b - a), DarkWall);
    }

    /// <summary>The stretches of [from, to] left between the gaps.</summary>
    private static List<(float, float)> Segments(float from, float to, (float, float)[]? gaps)
    {
        var segments = new List<(float, float)>();
        float at = from;
        foreach (var (a, b) in (gaps ?? []).OrderBy(g => g.Item1))
        {
            if (a > at) segments.Add((at, a));
            at = MathF.Max(at, b);
        }
        if (to > at) segments.Add((at, to));
        return segments;
    }

    private static void Floor(Scene scene, Transform level, string name, float x0, float x1, float z0, float z1, float top) =>
        Block(scene, level, name, new Vector3((x0 + x1) / 2, top - 0.25f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.5f, z1 - z0), Flagstone).Tag = "Ground";

    /// <summary>A ceiling: drawn only, so nothing walks on it and the path-finding sees the floors under it.</summary>
    private static void Roof(Scene scene, Transform level, string name, float x0, float x1, float z0, float z1, float bottom) =>
        Block(scene, level, name, new Vector3((x0 + x1) / 2, bottom + 0.2f, (z0 + z1) / 2), new Vector3(x1 - x0 + Thickness, 0.4f, z1 - z0 + Thickness), Ceiling, solid: false);

    /// <summary>A straight ramp of the given width from the middle of its low edge to the middle of its high edge (or down).</summary>
    private static void Ramp(Scene scene, Transform level, string name, Vector3 from, Vector3 to, float width)
    {
        var run = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        float length = run.Length();
        float rise = to.Y - from.Y;
        float slope = MathF.Atan2(rise, length) * MathUtil.Rad2Deg;
        float yaw = MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg;
        float span = MathF.Sqrt(length * length + rise * rise);
        const float thick = 0.5f;
        // The slab's top face runs through both edges: its centre sits half a thickness below the middle.
        var rotation = MathUtil.FromEuler(-slope, yaw, 0);
        var centre = (from + to) / 2 - Vector3.Transform(Vector3.UnitY, rotation) * (thick / 2);
        var ramp = Block(scene, level, name, centre, new Vector3(width, thick, span + 0.3f), Flagstone);
        ramp.Transform.Rotation = rotation;
        ramp.Tag = "Ground";
    }

    private static GameObject Block(Scene scene, Transform level, string name, Vector3 center, Vector3 size, Color color, bool solid = true)
    {
        var block = scene.Create(name);
        block.Transform.SetParent(level, false);
        block.Transform.Position = center;
        block.Transform.LocalScale = size;
        if (solid) block.AddComponent<BoxCollider>().IsStatic = true;
        block.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Color = color, Static = true });
        return block;
    }
}
