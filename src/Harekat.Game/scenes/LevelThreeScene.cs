using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene": a ruined dungeon on two floor levels.
/// From the entrance cellar a corridor leads north into the great hall, where the zombies lie until
/// the player steps through the corridor's trigger; prison cells line the hall's east side. A ramp
/// climbs from the hall's north-west corner to the crypt on the upper level, which opens east into
/// the study with the laptop; a second ramp runs down from the study into the exit hall, which a
/// passage also joins to the great hall. There is a bomb site in the great hall, the crypt and the
/// exit hall; the exit is the gate in the exit hall's east wall.
/// </summary>
public static partial class LevelThreeScene
{
    public const float Lower = 0;
    public const float Upper = 3;
    public const float WallHeight = 4.5f;

    public static readonly Vector3 PlayerStart = new(0, Lower + 1, -29);
    public static readonly Vector3 TriggerAt = new(0, Lower + 1.5f, -15);
    public static readonly Vector3 LaptopAt = new(8, Upper, 29);
    public static readonly Vector3 ExitAt = new(36, Lower + 1.5f, 2);

    public static readonly Vector3[] BombSites = [new(-13, Lower, -8), new(-5, Upper, 29), new(28, Lower, 24)];

    /// <summary>
    /// The sleeping zombies and how many seconds after the dungeon wakes each gets up. The great hall's
    /// lie spread before the corridor's mouth, all within its view and within a zombie's walking range
    /// of it, rising the nearest first and one every few seconds: a player who holds the doorway meets
    /// them one at a time and head on, and none lies beside the way on to wake behind him. One each in
    /// the crypt and the study, each first in reach of a player walking toward it through a doorway in
    /// view; the exit hall's stands at the far end of the line the second ramp runs
    /// down, so it comes up that line straight at the player.
    /// </summary>
    public static readonly (Vector3 Feet, float Yaw, float Wake)[] Zombies =
    [
        (new(-6, Lower, 0), 160, 0), (new(6, Lower, 1), 200, 5), (new(-3, Lower, 4), 190, 10), (new(4, Lower, 5), 250, 15),
        (new(-9, Lower, 3), 120, 20), (new(9, Lower, 3), 220, 25), (new(0, Lower, 7), 170, 30), (new(-10, Upper, 28), 90, 0),
        (new(8, Upper, 26), 270, 0), (new(31, Lower, 25), 270, 0),
    ];

    /// <summary>The side passage from the cellar's west door round to the great hall: a way to fall back that is no dead end.</summary>
    public static readonly Vector3 SideTriggerAt = new(-9.5f, Lower + 1.5f, -15);

    /// <summary>
    /// Where the reinforcements come in: by the way out, at the far end of the exit hall. Both lie out of a
    /// zombie's range of the exit hall's bomb and of the great hall's doorway, so they set out only once the
    /// player turns south for the gate, the nearer pack first, and come at him from ahead.
    /// </summary>
    public static readonly Vector3[] SpawnPoints = [new(31, Lower, 2), new(30, Lower, -4)];

    public const string Briefing = "levelThree.briefing";

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Dungeon.AddTo(scene);

        var kit = new LevelKit(scene, Lower, "Zindan");
        BuildEntrance(kit);
        BuildGreatHall(kit);
        BuildUpperFloor(kit);
        BuildExitHall(kit);
        BuildDressing(kit);

        var player = new PlayerMovementUc();
        var rig = PlayerRig.Build(scene, PlayerStart, player);
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        var hud = PlayerHud.Build(scene, rig, LevelThreeScreen.Texts, LevelThreeScreen.Continue, flow);

        player.Zombiler = BuildZombies(scene, rig.Body.Transform);
        player.Laptop = DungeonProps.LaptopOnTable(scene, kit.Root, LaptopAt, 180);
        BuildTrigger(kit);
        BuildCellFigures(kit);
        BuildPickups(kit);
        var bombs = BuildBombSites(kit, rig.Body.Transform, LevelThreeScreen.BombCounter(hud, BombSites.Length));
        BuildExit(kit, bombs, player);
        LevelThreeScreen.FollowMission(hud, bombs, player);
    }

    private static void BuildEntrance(LevelKit kit)
    {
        // The cellar the player starts in, and the corridor north.
        Floor(kit, "GirisZemin", -6, 6, -32, -20, Lower);
        Room(kit, "Giris", -6, 6, -32, -20, Lower, north: [(-2, 2)], west: [(-24, -21)]);
        // The side passage: west out of the cellar, then north into the great hall's south-west corner.
        Floor(kit, "YanGecitZemin", -11, -6, -24, -21, Lower);
        Floor(kit, "YanGecitKuzeyZemin", -11, -8, -21, -12, Lower);
        WallX(kit, "YanGecitGuney", -24, -11, -6, Lower, WallHeight);
        WallX(kit, "YanGecitKose", -21, -8, -6, Lower, WallHeight);
        WallZ(kit, "YanGecitBati", -11, -24, -12, Lower, WallHeight);
        WallZ(kit, "YanGecitDogu", -8, -21, -12, Lower, WallHeight);
        Roof(kit, "YanGecitTavan", -11, -6, -24, -21, Lower + WallHeight);
        Roof(kit, "YanGecitKuzeyTavan", -11, -8, -21, -12, Lower + WallHeight);
        Torch(kit, new Vector3(-10.6f, Lower + 2.6f, -17), 90);
        Floor(kit, "KoridorZemin", -2, 2, -20, -12, Lower);
        WallZ(kit, "KoridorBati", -2, -20, -12, Lower, WallHeight);
        WallZ(kit, "KoridorDogu", 2, -20, -12, Lower, WallHeight);
        Roof(kit, "KoridorTavan", -2, 2, -20, -12, Lower + WallHeight);
        Torch(kit, new Vector3(-5.6f, Lower + 2.6f, -26), 90);
        Torch(kit, new Vector3(5.6f, Lower + 2.6f, -26), -90);
        Block(kit, "Fici", new Vector3(-4.8f, Lower + 0.6f, -31), new Vector3(1, 1.2f, 1), Palette.DungeonShadow);
        Block(kit, "Sandik", new Vector3(4.6f, Lower + 0.5f, -31), new Vector3(1.4f, 1, 1), Palette.DungeonShadow);
    }

    private static void BuildGreatHall(LevelKit kit)
    {
        Floor(kit, "SalonZemin", -16, 16, -12, 10, Lower);
        Room(kit, "Salon", -16, 16, -12, 10, Lower, south: [(-11, -8), (-2, 2)], north: [(-15, -11)], east: [(-2, 2)]);
        foreach (var (x, z) in new[] { (-8f, -4f), (8f, -4f), (-8f, 4f), (8f, 4f) })
            Block(kit, "Sutun", new Vector3(x, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Palette.DungeonWall);
        // Prison cells along the east wall: iron bars in front of two cells.
        WallX(kit, "HucreAra", -6, 12, 16, Lower, WallHeight);
        for (float z = -11.5f; z < -2; z += 0.5f)
            Block(kit, "Parmaklik", new Vector3(12, Lower + WallHeight / 2, z), new Vector3(0.08f, WallHeight, 0.08f), Palette.Iron);
        // The rock between the hall and the upper floor, and the ramp up through it along the west wall.
        Block(kit, "Kaya", new Vector3(3, Upper / 2, 14), new Vector3(28, Upper, 8), Palette.DungeonRock);
        Ramp(kit, "Rampa", new Vector3(-13, Lower, 10), new Vector3(-13, Upper, 18), 4);
        WallZ(kit, "RampaBati", -16, 10, 18, Lower, Upper + WallHeight);
        WallZ(kit, "RampaDogu", -11, 10, 18, Lower, Upper + WallHeight);
        Roof(kit, "RampaTavan", -15, -11, 10, 18, Upper + WallHeight);
        foreach (var (at, facing) in new[] { (new Vector3(-15.6f, 2.6f, -4), 90f), (new Vector3(-15.6f, 2.6f, 6), 90f), (new Vector3(15.6f, 2.6f, 6), -90f),
                     (new Vector3(-8, 2.6f, -11.6f), 0f), (new Vector3(8, 2.6f, 9.6f), 180f) })
            Torch(kit, at, facing);
    }

    private static void BuildUpperFloor(LevelKit kit)
    {
        // The crypt (west) and the study (east) stand on the rock at the upper level.
        Block(kit, "UstKaya", new Vector3(-2, Upper / 2, 25.15f), new Vector3(28.6f, Upper, 14.3f), Palette.DungeonRock);
        Floor(kit, "KriptaZemin", -16, -2, 18, 32, Upper);
        Room(kit, "Kripta", -16, -2, 18, 32, Upper, south: [(-15, -11)], east: [(24, 28)]);
        foreach (float x in new[] { -12f, -8f })
        {
            Block(kit, "Lahit", new Vector3(x, Upper + 0.5f, 24), new Vector3(1.4f, 1, 2.6f), Palette.DungeonShadow);
            Block(kit, "LahitKapak", new Vector3(x, Upper + 1.05f, 24), new Vector3(1.6f, 0.1f, 2.8f), Palette.DungeonWall, solid: false);
        }
        Floor(kit, "CalismaZemin", -2, 12, 20, 32, Upper);
        Room(kit, "Calisma", -2, 12, 20, 32, Upper, east: [(22, 26)], sharesWest: true);
        Ramp(kit, "Rampa2", new Vector3(12, Upper, 24), new Vector3(18, Lower, 24), 4);
        WallX(kit, "Rampa2Guney", 22, 12, 18, Lower, Upper + WallHeight);
        WallX(kit, "Rampa2Kuzey", 26, 12, 18, Lower, Upper + WallHeight);
        Roof(kit, "Rampa2Tavan", 12, 18, 22, 26, Upper + WallHeight);
        foreach (var (at, facing) in new[] { (new Vector3(-15.6f, Upper + 2.6f, 24), 90f), (new Vector3(-9, Upper + 2.6f, 31.6f), 180f),
                     (new Vector3(4, Upper + 2.6f, 31.6f), 180f), (new Vector3(4, Upper + 2.6f, 20.4f), 0f) })
            Torch(kit, at, facing);
    }

    private static void BuildExitHall(LevelKit kit)
    {
        Floor(kit, "CikisZemin", 18, 32, -6, 30, Lower);
        Room(kit, "CikisSalonu", 18, 32, -6, 30, Lower, west: [(-2, 2), (22, 26)], east: [(0, 4)]);
        Floor(kit, "KapiZemin", 16, 18, -2, 2, Lower);
        WallX(kit, "GecitGuney", -2, 16, 18, Lower, WallHeight);
        WallX(kit, "GecitKuzey", 2, 16, 18, Lower, WallHeight);
        Roof(kit, "GecitTavan", 16, 18, -2, 2, Lower + WallHeight);
        // The way out: a short passage east to the gate, bright with daylight.
        Floor(kit, "CikisYolu", 32, 40, 0, 4, Lower);
        WallX(kit, "CikisYoluGuney", 0, 32, 40, Lower, WallHeight);
        WallX(kit, "CikisYoluKuzey", 4, 32, 40, Lower, WallHeight);
        Roof(kit, "CikisYoluTavan", 32, 40, 0, 4, Lower + WallHeight);
        var gate = Block(kit, "GunIsigi", new Vector3(40.2f, Lower + WallHeight / 2, 2), new Vector3(0.4f, WallHeight, 4), Palette.Daylight);
        gate.GetComponent<ShapeRenderer>()!.Emission = 1;
        var glow = kit.Scene.Create("GunIsigiIsik");
        glow.Transform.SetParent(kit.Root, false);
        glow.Transform.Position = new Vector3(38, Lower + 2.5f, 2);
        glow.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.Daylight, Intensity = 2.2f, Range = 14 });
        // The northern pair stands clear of the line from the bomb to the gate, where the reinforcements come from.
        foreach (float z in new[] { 6f, 18f })
        {
            Block(kit, "Sutun", new Vector3(22, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Palette.DungeonWall);
            Block(kit, "Sutun", new Vector3(28, Lower + WallHeight / 2, z), new Vector3(1.2f, WallHeight, 1.2f), Palette.DungeonWall);
        }
        foreach (var (at, facing) in new[] { (new Vector3(31.6f, 2.6f, 8), -90f), (new Vector3(31.6f, 2.6f, 22), -90f), (new Vector3(18.4f, 2.6f, 12), 90f),
                     (new Vector3(25, 2.6f, -5.6f), 0f) })
            Torch(kit, at, facing);
    }

    // ---- Building blocks ----

    private static void Torch(LevelKit kit, Vector3 at, float facing) => DungeonProps.WallTorch(kit.Scene, kit.Root, at, facing);

    /// <summary>The walls of a room, each with doorways (stretches along the wall) where asked, and its ceiling.</summary>
    private static void Room(LevelKit kit, string name, float x0, float x1, float z0, float z1, float floor,
        (float, float)[]? south = null, (float, float)[]? north = null, (float, float)[]? west = null, (float, float)[]? east = null, bool sharesWest = false)
    {
        WallX(kit, name + "Guney", z0, x0, x1, floor, WallHeight, south);
        WallX(kit, name + "Kuzey", z1, x0, x1, floor, WallHeight, north);
        // A room built against its western neighbour uses that room's wall.
        if (!sharesWest) WallZ(kit, name + "Bati", x0, z0, z1, floor, WallHeight, west);
        WallZ(kit, name + "Dogu", x1, z0, z1, floor, WallHeight, east);
        Roof(kit, name + "Tavan", x0, x1, z0, z1, floor + WallHeight);
        // Moss creeping along the foot of the north wall.
        kit.Decor(name + "Yosun", ShapeKind.Box, new Vector3((x0 + x1) / 2, floor + 0.02f, z1 - 0.5f), new Vector3(x1 - x0 - 1, 0.04f, 0.4f), Palette.Moss);
    }

    private static void WallX(LevelKit kit, string name, float z, float x0, float x1, float floor, float height, (float, float)[]? doorways = null) =>
        kit.WallAlongX(name, z, x0, x1, floor, height, Palette.DungeonWall, Palette.DungeonShadow, doorways ?? []);

    private static void WallZ(LevelKit kit, string name, float x, float z0, float z1, float floor, float height, (float, float)[]? doorways = null) =>
        kit.WallAlongZ(name, x, z0, z1, floor, height, Palette.DungeonWall, Palette.DungeonShadow, doorways ?? []);

    private static void Floor(LevelKit kit, string name, float x0, float x1, float z0, float z1, float top) =>
        kit.Ground(name, new Vector3((x0 + x1) / 2, top - 0.25f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.5f, z1 - z0), Palette.Flagstone);

    /// <summary>A ceiling: drawn only, so nothing walks on it and the path-finding sees the floors under it.</summary>
    private static void Roof(LevelKit kit, string name, float x0, float x1, float z0, float z1, float bottom) =>
        kit.Decor(name, ShapeKind.Box, new Vector3((x0 + x1) / 2, bottom + 0.2f, (z0 + z1) / 2), new Vector3(x1 - x0 + LevelKit.WallThickness, 0.4f, z1 - z0 + LevelKit.WallThickness),
            Palette.DungeonCeiling);

    private static void Ramp(LevelKit kit, string name, Vector3 from, Vector3 to, float width) => kit.Ramp(name, from, to, width, Palette.Flagstone);

    private static GameObject Block(LevelKit kit, string name, Vector3 center, Vector3 size, Color color, bool solid = true) =>
        solid ? kit.Solid(name, center, size, color) : kit.Decor(name, ShapeKind.Box, center, size, color);
}
