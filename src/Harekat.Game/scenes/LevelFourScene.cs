using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Localization;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "SciFi Warehouse Kit/Demo/Scene/SciFi_Warehouse": a long warehouse under cold
/// light, racks along the walls, containers and pallets on the floor, catwalks overhead. The player
/// starts at the south end; the exit is the shutter in the north-east corner, beside the guard room,
/// and it opens only while the alarm rings. Soldiers stand guard along the way north. Whoever comes
/// within 30 of a soldier, or shoots one in the body, sets off the alarm: the helicopter shows in the
/// high north window, every soldier attacks and 20 seconds remain. Head shots from afar are silent,
/// so the player may clear the floor unseen and run only the last stretch; the guard in the closed
/// room by the exit hears anyone who gets near it, so the alarm comes in the end either way.
/// </summary>
public static class LevelFourScene
{
    public const float Floor = 0;
    public const float WallHeight = 10;
    public const float HalfWidth = 22;
    public const float HalfLength = 32;
    public static readonly Vector3 PlayerStart = new(0, Floor + 1, -29);
    /// <summary>The trigger in front of the exit shutter.</summary>
    public static readonly Vector3 ExitAt = new(15, Floor + 1.5f, HalfLength - 1.4f);
    public static readonly Vector3 ExitSize = new(6, 3, 2.4f);
    /// <summary>The high window the helicopter shows in while the alarm rings, and where it hovers outside.</summary>
    public static readonly Vector3 WindowAt = new(-7, 6.75f, HalfLength);
    public static readonly Vector3 HelicopterAt = new(-7, 7.5f, HalfLength + 11);
    /// <summary>How far the guards shoot from: once the alarm rings they close in to this and open fire.</summary>
    public const float AttackDistance = 10;

    /// <summary>
    /// Soldiers by name, feet position and facing (degrees of yaw). The last stands in the guard room by
    /// the exit. They stand far enough north for a quiet way through, each spot more than 30 from every
    /// soldier still there: the first can be dropped from the start, the west ones from beside and then
    /// from the north end of the west containers, the one east of the cross container from the face of
    /// the east containers. The cross containers keep the rest out of sight until the player gets there.
    /// </summary>
    public static readonly (string Name, Vector3 Feet, float Yaw)[] Soldiers =
    [
        ("Bekci1", new(0, Floor, 13), 180),
        ("Bekci2", new(-18, Floor, 24), 170),
        ("Bekci3", new(-6, Floor, 29), 190),
        ("Bekci4", new(-2, Floor, 23), 180),
        ("Bekci5", new(7, Floor, 25), 200),
        ("Bekci6", new(-11, Floor, 24), 160),
        ("OdaBekcisi", new(20, Floor, 25), 270),
    ];

    public const string Briefing = "levelFour.briefing";

    public static readonly HudTexts Texts = new(
        Objective: "levelFour.objective",
        Notice: "",
        EndTitle: "levelFour.endTitle",
        EndText: "levelFour.endText");

    public const string AlarmObjective = "levelFour.alarmObjective";

    private const float WallY = Floor + WallHeight / 2;
    private const float Thick = 0.6f;
    private const float CatwalkY = Floor + 6.6f;

    /// <summary>The shell: floor, roof, the walls, and the north wall around its high window and the exit shutter.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size)[] Walls =
    [
        ("DuvarGuney", new(0, WallY, -HalfLength), new(2 * HalfWidth, WallHeight, Thick)),
        ("DuvarBati", new(-HalfWidth, WallY, 0), new(Thick, WallHeight, 2 * HalfLength)),
        ("DuvarDogu", new(HalfWidth, WallY, 0), new(Thick, WallHeight, 2 * HalfLength)),
        ("DuvarKuzey1", new(-17, WallY, HalfLength), new(10, WallHeight, Thick)),
        ("PencereAlti", new(-7, Floor + 2.5f, HalfLength), new(10, 5, Thick)),
        ("PencereUstu", new(-7, Floor + 9.25f, HalfLength), new(10, 1.5f, Thick)),
        ("DuvarKuzey2", new(5, WallY, HalfLength), new(14, WallHeight, Thick)),
        ("KepenkUstu", new(15, Floor + 7.25f, HalfLength), new(6, 5.5f, Thick)),
        ("DuvarKuzey3", new(20, WallY, HalfLength), new(4, WallHeight, Thick)),
    ];

    /// <summary>
    /// What spans over the floor: the roof, the guard room's roof, the catwalks and the bridge. Not part
    /// of the walkable ground the soldiers find their way on, which is seen from above, so they keep to the floor.
    /// </summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color)[] Overhead =
    [
        ("Cati", new(0, Floor + WallHeight + 0.2f, 0), new(2 * HalfWidth, 0.4f, 2 * HalfLength), Palette.WarehouseWall),
        ("OdaCati", new(20, Floor + 3.6f, 25), new(4.3f, 0.2f, 6.3f), Palette.Concrete),
        ("IskeleBati", new(-(HalfWidth - 1.2f), CatwalkY, 0), new(2.2f, 0.15f, 2 * HalfLength - 2), Palette.Catwalk),
        ("IskeleDogu", new(HalfWidth - 1.2f, CatwalkY, 0), new(2.2f, 0.15f, 2 * HalfLength - 2), Palette.Catwalk),
        ("Kopru", new(0, CatwalkY, HalfLength - 6), new(2 * HalfWidth - 4, 0.15f, 2), Palette.Catwalk),
    ];

    /// <summary>The guard room by the exit: closed all round, so its guard neither sees nor shoots, only hears.</summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size)[] GuardRoom =
    [
        ("OdaGuney", new(20, Floor + 1.75f, 22), new(4, 3.5f, 0.3f)),
        ("OdaKuzey", new(20, Floor + 1.75f, 28), new(4, 3.5f, 0.3f)),
        ("OdaBati", new(18, Floor + 1.75f, 25), new(0.3f, 3.5f, 6)),
    ];

    /// <summary>
    /// Shipping containers: a wall of them down the east side, with a lane behind it along the racks
    /// that the floor cannot see into, a few more by the west wall, and two lying across the floor that
    /// hide the soldiers beyond them from the south.
    /// </summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size, Color Color)[] Containers =
    [
        ("Konteyner1", new(12, 0, -16.5f), new(2.6f, 2.6f, 11), Palette.ContainerRed),
        ("Konteyner2", new(12, 0, -5.5f), new(2.6f, 2.6f, 11), Palette.ContainerTeal),
        ("Konteyner3", new(12, 0, 5.5f), new(2.6f, 2.6f, 11), Palette.ContainerRed),
        ("Konteyner4", new(12, 0, 16.5f), new(2.6f, 2.6f, 11), Palette.ContainerTeal),
        ("Konteyner5", new(12, 2.6f, -5.5f), new(2.6f, 2.6f, 11), Palette.ContainerRed),
        ("Konteyner6", new(-15, 0, -16), new(2.6f, 2.6f, 10), Palette.ContainerTeal),
        ("Konteyner7", new(-15, 2.6f, -16), new(2.6f, 2.6f, 10), Palette.ContainerRed),
        ("Konteyner8", new(1.75f, 0, 16.5f), new(9.5f, 2.6f, 2.6f), Palette.ContainerRed),
        ("Konteyner9", new(-6.25f, 0, -4), new(7.5f, 2.6f, 2.6f), Palette.ContainerTeal),
    ];

    /// <summary>Low pallet stacks, waist high: something to walk round, nothing that hides a head.</summary>
    private static readonly (string Name, Vector3 Foot, Vector3 Size)[] Pallets =
    [
        ("Palet1", new(-5, 0, -20), new(1.4f, 0.9f, 1.2f)),
        ("Palet2", new(5, 0, -12), new(1.4f, 0.9f, 1.2f)),
        ("Palet3", new(-5, 0, 1), new(1.4f, 0.9f, 1.2f)),
        ("Palet4", new(4, 0, 20), new(1.4f, 0.9f, 1.2f)),
        ("Palet5", new(-6, 0, 26), new(1.4f, 0.9f, 1.2f)),
    ];

    /// <summary>Rack runs along the side walls: x of their middle, and their ends along z.</summary>
    private static readonly (float X, float FromZ, float ToZ)[] Racks =
    [
        (-19.5f, -28, -6), (-19.5f, 2, 28), (19.5f, -28, -2), (19.5f, 2, 18),
    ];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Warehouse.AddTo(scene);

        var level = new LevelKit(scene, Floor);
        level.Ground("Zemin", new Vector3(0, Floor - 0.5f, 0), new Vector3(2 * HalfWidth, 1, 2 * HalfLength), Palette.WarehouseFloor);
        foreach (var (name, center, size) in Walls) level.Solid(name, center, size, Palette.WarehouseWall);
        foreach (var (name, center, size) in GuardRoom) level.Solid(name, center, size, Palette.Concrete);
        foreach (var (name, center, size, color) in Overhead) level.Solid(name, center, size, color, isStatic: false);
        foreach (var (name, foot, size, color) in Containers)
            level.Solid(name, new Vector3(foot.X, Floor + foot.Y + size.Y / 2, foot.Z), size, color).AddComponent<KonteynerEngeli>();
        foreach (var (name, foot, size) in Pallets) level.Block(name, foot, size, Palette.Wood);
        foreach (var (x, from, to) in Racks) Rack(level, x, from, to);
        Catwalks(level);
        Lights(level);
        FloorMarkings(level);
        Exit(level);

        foreach (var (name, feet, yaw) in Soldiers) DusmanLevelDortTemplate.Build(scene, name, feet, yaw).saldırımesafe = AttackDistance;

        var player = new PlayerMovementDort();
        var rig = PlayerRig.Build(scene, PlayerStart, player);
        // After the player: the start panel's freeze comes after the player's own start, which sets time running.
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        // Level four has no end screen of its own to show: the exit itself leads on to the roof.
        var hud = PlayerHud.Build(scene, rig, Texts, end => () => SceneRoute.Direct(SceneIds.Final), flow);
        BuildAlarm(scene, level, hud, player);
    }

    /// <summary>The window, the helicopter outside it, the alarm with its countdown, notice, warning and lamps.</summary>
    private static void BuildAlarm(Scene scene, LevelKit level, PlayerHud hud, PlayerMovementDort player)
    {
        var window = level.Solid("pencere", WindowAt, new Vector3(10, 3.5f, 0.1f), Palette.Glass);
        for (int i = 1; i < 5; i++)
            level.Decor("PencereCubugu", ShapeKind.Box, WindowAt + new Vector3(-5 + 2 * i, 0, -0.1f), new Vector3(0.12f, 3.5f, 0.12f), Palette.Gunmetal);
        var helicopter = HelikopterTemplate.Build(scene, "Helikopter", HelicopterAt, 180).GameObject;
        helicopter.SetActive(false);

        var canva = hud.Canva;
        // The alarm's word, then its countdown, under the objective in the middle; the warning above the crosshair.
        var notice = UiBuilder.Text(canva, "AlarmYazisi", "levelFour.alarm", 40, UiAnchor.Top, hud.MiddleColumn.Take(50), new Vector2(HudLayout.MiddleColumnWidth, 50),
            color: Palette.AlarmRed).Localized().Outlined();
        notice.GameObject.SetActive(false);
        var countdown = UiBuilder.Text(canva, "AlarmSayaci", "", 60, UiAnchor.Top, hud.MiddleColumn.Take(70), new Vector2(240, 70), color: Palette.AlarmRed)
            .Outlined();
        var warning = UiBuilder.Text(canva, "Uyariyazi", "levelFour.helicopter", 30, UiAnchor.Center, hud.AboveCrosshair.Take(38),
            new Vector2(900, 38), color: Palette.HazardYellow).Localized().Plated();
        warning.Wrap = true;
        warning.GameObject.SetActive(false);

        player.pencere = window;
        player.Helikopter = helicopter;
        player.Uyarıyazı = warning.GameObject;

        var alarmObject = scene.Create("AlarmKontrol");
        var alarm = alarmObject.AddComponent<AlarmKontrol>();
        alarm.alarm = TemplateParts.Sound(alarmObject, "alarm", 2f, loop: true);
        alarm.zamanText = countdown;
        alarm.yazı = notice.GameObject;
        alarm.PlayerMovementDort = player;

        var objective = hud.Objective.GameObject.AddComponent<GorevSatiri>();
        objective.satir = hud.Objective;
        // The line's words follow the steps, the marker points at the shutter all the way.
        static bool Ringing() => AlarmKontrol.Instance is { } a && a.AlarmCalıyor();
        hud.Objectives.steps.Add(new ObjectiveStep(Texts.Objective, Ringing, static () => ExitAt));
        hud.Objectives.steps.Add(new ObjectiveStep(AlarmObjective, static () => false, static () => ExitAt));

        var lamps = scene.Create("AlarmIsiklari").AddComponent<AlarmIsigi>();
        foreach (var at in new[] { new Vector3(0, 8.6f, HalfLength - 0.5f), new Vector3(-HalfWidth + 0.5f, 8.6f, 0), new Vector3(HalfWidth - 0.5f, 8.6f, 8) })
        {
            var lamp = level.Marker("AlarmLambasi", at);
            lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.AlarmRed, Intensity = 2.5f, Range = 22 });
            TemplateParts.Shape(scene, lamp.Transform, "Kap", ShapeKind.Sphere, Palette.AlarmRed, Vector3.Zero, new Vector3(0.5f), emission: 1);
            lamps.lambalar.Add(lamp);
        }
    }

    /// <summary>
    /// The shutter in the north-east corner, which rolls up into the wall over it while the alarm rings;
    /// the daylight of its gap and green lamps at its sides mark the way out once it is up; the green
    /// sign over it, and the trigger in front.
    /// </summary>
    private static void Exit(LevelKit level)
    {
        var scene = level.Scene;
        var leaf = scene.Create("Kepenk");
        leaf.Transform.SetParent(level.Root, false);
        leaf.Transform.Position = new Vector3(15, Floor + 2.25f, HalfLength + 0.1f);
        var plate = TemplateParts.Shape(scene, leaf.Transform, "KepenkLevha", ShapeKind.Box, Palette.Metal, Vector3.Zero, new Vector3(6, 4.5f, 0.3f));
        plate.AddComponent<BoxCollider>();
        for (int i = 0; i < 8; i++)
            TemplateParts.Shape(scene, leaf.Transform, "KepenkCizgi", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, -1.85f + i * 0.55f, -0.2f), new Vector3(5.9f, 0.06f, 0.05f));

        var gap = scene.Create("KepenkAcikligi");
        gap.Transform.SetParent(level.Root, false);
        gap.Transform.Position = new Vector3(15, Floor, HalfLength);
        TemplateParts.Shape(scene, gap.Transform, "GunIsigi", ShapeKind.Box, Palette.ExitDaylight, new Vector3(0, 2.25f, 1.2f), new Vector3(6, 4.5f, 0.1f), emission: 1);
        foreach (float side in new[] { -3.2f, 3.2f })
            TemplateParts.Shape(scene, gap.Transform, "CikisLambasi", ShapeKind.Box, Palette.Leaf, new Vector3(side, 2.25f, -0.35f), new Vector3(0.18f, 4.5f, 0.18f), emission: 1);
        gap.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.Leaf, Intensity = 1.5f, Range = 9 });

        var shutter = scene.Create("KepenkKontrol").AddComponent<KepenkKontrol>();
        shutter.kepenk = leaf;
        shutter.aciklik = gap;
        level.Decor("CikisTabelasi", ShapeKind.Box, new Vector3(15, Floor + 5.2f, HalfLength - 0.4f), new Vector3(2.4f, 0.7f, 0.1f), Palette.Leaf, emission: 1);
        for (int i = 0; i < 6; i++)
            level.Decor("SeritCizgi", ShapeKind.Box, new Vector3(12.5f + i, Floor + 0.01f, HalfLength - 2.8f), new Vector3(0.5f, 0.02f, 0.3f), Palette.HazardYellow);
        level.Trigger("Cikis", "Cikis", ExitAt, ExitSize);
    }

    /// <summary>A run of rack frames along a wall, shelves at three heights, laden with boxes that stop bullets.</summary>
    private static void Rack(LevelKit level, float x, float fromZ, float toZ)
    {
        const float depth = 2, height = 6;
        int bay = 0;
        for (float z = fromZ; z <= toZ + 0.01f; z += 4, bay++)
        {
            level.Solid("RafAyagi", new Vector3(x - depth / 2, Floor + height / 2, z), new Vector3(0.15f, height, 0.15f), Palette.ShelfOrange);
            level.Solid("RafAyagi", new Vector3(x + depth / 2, Floor + height / 2, z), new Vector3(0.15f, height, 0.15f), Palette.ShelfOrange);
            if (z + 4 > toZ + 0.01f) break;
            for (int shelf = 0; shelf < 3; shelf++)
            {
                float y = Floor + 0.15f + shelf * 2;
                level.Solid("RafKati", new Vector3(x, y, z + 2), new Vector3(depth, 0.12f, 4), Palette.ShelfBlue);
                float fill = Fraction((bay * 3 + shelf) * 0.618f);
                if (fill < 0.2f) continue;
                var size = new Vector3(1.6f, 0.8f + fill * 0.9f, 1.4f + fill * 2);
                level.Solid("Koli", new Vector3(x, y + 0.06f + size.Y / 2, z + 2), size, Palette.Cardboard);
            }
        }
    }

    /// <summary>The catwalks' rails and posts.</summary>
    private static void Catwalks(LevelKit level)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (HalfWidth - 1.2f) - side * 1.1f;
            level.Decor("Korkuluk", ShapeKind.Box, new Vector3(x, CatwalkY + 1, 0), new Vector3(0.06f, 0.06f, 2 * HalfLength - 2), Palette.HazardYellow);
            for (float z = -HalfLength + 3; z < HalfLength - 2; z += 6)
                level.Decor("IskeleDikmesi", ShapeKind.Box, new Vector3(x, CatwalkY + 0.5f, z), new Vector3(0.06f, 1, 0.06f), Palette.HazardYellow);
        }
    }

    /// <summary>Cold lamps under the roof: glowing strips and a few lights that reach the floor.</summary>
    private static void Lights(LevelKit level)
    {
        for (int row = 0; row < 4; row++)
            foreach (float x in new[] { -8f, 8f })
            {
                float z = -24 + row * 16;
                level.Decor("Lamba", ShapeKind.Box, new Vector3(x, Floor + WallHeight - 0.3f, z), new Vector3(0.5f, 0.12f, 4), Palette.CoolLight, emission: 1);
                // Every other lamp lights the floor, in a staggered pattern; the rest only glow.
                if ((row + (x < 0 ? 0 : 1)) % 2 == 0)
                    level.Marker("LambaIsigi", new Vector3(x, Floor + WallHeight - 1.2f, z))
                        .AddComponent(new Light { Kind = LightKind.Point, Color = Palette.CoolLight, Intensity = 1.2f, Range = 20 });
            }
    }

    /// <summary>Yellow lane lines down the middle of the floor.</summary>
    private static void FloorMarkings(LevelKit level)
    {
        foreach (float x in new[] { -2.5f, 2.5f })
            level.Decor("SeritYol", ShapeKind.Box, new Vector3(x, Floor + 0.01f, -2), new Vector3(0.15f, 0.02f, 2 * HalfLength - 8), Palette.HazardYellow);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
