using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt": stone halls under the
/// ground, lit by candles, running north. The player starts in the entry hall, where the agent
/// crouches by the automatic door. Beyond it two halls of pillars, sarcophagi and low walls, each parted
/// by screens and a gapped wall into two rooms that do not see into each other, held by one or two
/// soldiers in cover apiece; then the corridor of the two sentries to the final door, and the boss's room
/// with the trigger that releases him and the final SWAT. The floor lies at y = 0, the ceiling at 4.5.
/// </summary>
public static class LevelTwoScene
{
    public const float Floor = 0;
    public const float Height = 4.5f;

    public static readonly Vector3 PlayerStart = new(0, Floor + 1f, -8f);
    public static readonly Vector3 AgentStart = new(-2.6f, Floor, 8.2f);
    /// <summary>The automatic door's leaves in the entry's north wall; they part 2 units each way, into the wall.</summary>
    public static readonly Vector3 DoorLeft = new(-1, Floor + 1.75f, 10), DoorRight = new(1, Floor + 1.75f, 10);
    /// <summary>The final door's leaves at the corridor's north end.</summary>
    public static readonly Vector3 FinalLeft = new(-1, Floor + 1.75f, 114), FinalRight = new(1, Floor + 1.75f, 114);
    private static readonly Vector3 LeafSize = new(2, 3.5f, 0.4f);
    /// <summary>Where the agent walks once the halls are clear: before the final door.</summary>
    public static readonly Vector3 FinalDoorPoint = new(0, Floor, 109.5f);
    /// <summary>The agent's way out once the final door opens: the passage off the boss room's west side.</summary>
    public static readonly Vector3 AgentEscape = new(-15, Floor, 118);
    public static readonly Vector3 TriggerAt = new(0, Floor + 1.5f, 117.5f), TriggerSize = new(7, 3, 2.5f);
    public static readonly Vector3 BossStart = new(3, Floor, 125);
    /// <summary>The boss's exit: the dark passage through the boss room's north wall.</summary>
    public static readonly Vector3 BossExit = new(8.5f, Floor, 149);
    public static readonly Vector3 SwatStart = new(-9, Floor, 132.5f);
    public static readonly Vector3 SwatDoorPoint = new(-4, Floor, 127);
    /// <summary>Hits the agent survives: enough to cross both halls while the two hunters live.</summary>
    public const float AgentHits = 50;

    /// <summary>The walls, as their extents on the ground (min x, min z, max x, max z), full height.</summary>
    private static readonly (string Name, float X0, float Z0, float X1, float Z1)[] Walls =
    [
        // The entry hall, x in [-8, 8], z in [-12, 10].
        ("GirisGuney", -8.5f, -12.5f, 8.5f, -11.5f),
        ("GirisBati", -8.5f, -12.5f, -7.5f, 9.5f),
        ("GirisDogu", 7.5f, -12.5f, 8.5f, 9.5f),
        // The automatic door's wall, thick enough to take the open leaves.
        ("KapiDuvariBati", -14.5f, 9.5f, -2f, 10.5f),
        ("KapiDuvariDogu", 2f, 9.5f, 14.5f, 10.5f),
        // Both halls' side walls, x = ±14, z in [10, 80].
        ("SalonBati", -14.5f, 9.5f, -13.5f, 80.5f),
        ("SalonDogu", 13.5f, 9.5f, 14.5f, 80.5f),
        // The arch between the halls at z = 46, open for x in [-2.5, 2.5].
        ("KemerBati", -13.5f, 45.5f, -2.5f, 46.5f),
        ("KemerDogu", 2.5f, 45.5f, 13.5f, 46.5f),
        // The second hall's north wall, open into the corridor for x in [-3.5, 3.5].
        ("Salon2KuzeyBati", -14.5f, 79.5f, -3.5f, 80.5f),
        ("Salon2KuzeyDogu", 3.5f, 79.5f, 14.5f, 80.5f),
        // A screen a few steps inside each hall's way in, so nobody in the hall sees through the doorway.
        ("Perde1", -5f, 14.5f, 5f, 15.5f),
        ("Perde2", -5f, 50f, 5f, 51f),
        // Each hall parted in two rooms by a wall with a gap in the middle and a screen behind the gap: no soldier
        // sees from one room into the next, so each room's soldiers are met on their own.
        ("Bolme1Bati", -13.5f, 31f, -2.5f, 32f),
        ("Bolme1Dogu", 2.5f, 31f, 13.5f, 32f),
        ("Perde1Arka", -4f, 34.5f, 4f, 35.5f),
        ("Bolme2Bati", -13.5f, 67f, -2.5f, 68f),
        ("Bolme2Dogu", 2.5f, 67f, 13.5f, 68f),
        ("Perde2Arka", -4f, 70.5f, 4f, 71.5f),
        // The sentries' corridor, z in [80, 114].
        ("KoridorBati", -4.5f, 80.5f, -3.5f, 113.5f),
        ("KoridorDogu", 3.5f, 80.5f, 4.5f, 113.5f),
        // The final door's wall.
        ("SonKapiDuvariBati", -12.5f, 113.5f, -2f, 114.5f),
        ("SonKapiDuvariDogu", 2f, 113.5f, 12.5f, 114.5f),
        // The boss room, x in [-12, 12], z in [114, 146]: a passage west (the agent's way out), one north (the boss's).
        ("OdaBatiGuney", -12.5f, 114.5f, -11.5f, 116f),
        ("OdaBatiKuzey", -12.5f, 120f, -11.5f, 146.5f),
        ("OdaDogu", 11.5f, 114.5f, 12.5f, 146.5f),
        ("OdaKuzeyBati", -12.5f, 145.5f, 6.5f, 146.5f),
        ("OdaKuzeyDogu", 10.5f, 145.5f, 12.5f, 146.5f),
        ("BatiGecitGuney", -17.5f, 115f, -12.5f, 116f),
        ("BatiGecitKuzey", -17.5f, 120f, -12.5f, 121f),
        ("BatiGecitSonu", -17.5f, 115f, -16.5f, 121f),
        // The final SWAT waits behind this wall off the boss room's west side: the player who walks in has a
        // moment to stop the boss before the SWAT comes round it, a few steps away.
        ("OdaNis", -11.5f, 129f, -6f, 130f),
        ("KuzeyGecitBati", 5.5f, 146.5f, 6.5f, 152.5f),
        ("KuzeyGecitDogu", 10.5f, 146.5f, 11.5f, 152.5f),
        ("KuzeyGecitSonu", 5.5f, 151.5f, 11.5f, 152.5f),
    ];

    /// <summary>The stone over the three doorways, above head height.</summary>
    private static readonly (string Name, float X0, float Z0, float X1, float Z1, float Bottom)[] Lintels =
    [
        ("KapiUstu", -2f, 9.5f, 2f, 10.5f, 3.5f),
        ("KemerUstu", -2.5f, 45.5f, 2.5f, 46.5f, 3.2f),
        ("SonKapiUstu", -2f, 113.5f, 2f, 114.5f, 3.5f),
    ];

    public enum CoverKind { Pillar, Sarcophagus, LowWall }

    private static readonly Dictionary<CoverKind, (Vector3 Size, Color Color)> CoverLooks = new()
    {
        [CoverKind.Pillar] = (new Vector3(1.2f, Height, 1.2f), Palette.CryptStone),
        [CoverKind.Sarcophagus] = (new Vector3(1.2f, 1.1f, 2.4f), Palette.Marble),
        [CoverKind.LowWall] = (new Vector3(4, 1.1f, 0.5f), Palette.DarkStone),
    };

    /// <summary>The covers of the two halls: what stands there, and the cover point ("Siper") behind it, on its north side.</summary>
    public static readonly (string Name, CoverKind Kind, Vector2 Foot, Vector2 Point)[] Covers =
    [
        ("Sutun1", CoverKind.Pillar, new(-8.5f, 19), new(-8.5f, 20.4f)),
        ("Sutun2", CoverKind.Pillar, new(8.5f, 19), new(8.5f, 20.4f)),
        ("Lahit1", CoverKind.Sarcophagus, new(0, 26), new(0, 27.8f)),
        ("Lahit2", CoverKind.Sarcophagus, new(-10.5f, 27), new(-10.5f, 28.8f)),
        ("Lahit3", CoverKind.Sarcophagus, new(10.5f, 27), new(10.5f, 28.8f)),
        ("Sutun3", CoverKind.Pillar, new(-7, 34), new(-7, 35.4f)),
        ("Sutun4", CoverKind.Pillar, new(7, 34), new(7, 35.4f)),
        ("Alcak1", CoverKind.LowWall, new(-5, 41), new(-5, 41.8f)),
        ("Alcak2", CoverKind.LowWall, new(5, 41), new(5, 41.8f)),
        ("Sutun5", CoverKind.Pillar, new(-8.5f, 55), new(-8.5f, 56.4f)),
        ("Sutun6", CoverKind.Pillar, new(8.5f, 55), new(8.5f, 56.4f)),
        ("Lahit4", CoverKind.Sarcophagus, new(0, 62), new(0, 63.8f)),
        ("Lahit5", CoverKind.Sarcophagus, new(-10.5f, 63), new(-10.5f, 64.8f)),
        ("Lahit6", CoverKind.Sarcophagus, new(10.5f, 63), new(10.5f, 64.8f)),
        ("Sutun7", CoverKind.Pillar, new(-7, 70), new(-7, 71.4f)),
        ("Sutun8", CoverKind.Pillar, new(7, 70), new(7, 71.4f)),
        ("Alcak3", CoverKind.LowWall, new(-5, 77), new(-5, 77.8f)),
        ("Alcak4", CoverKind.LowWall, new(5, 77), new(5, 77.8f)),
    ];

    /// <summary>Pillars of the boss room, for the player; not cover points, which lie in the halls only.</summary>
    private static readonly Vector2[] BossRoomPillars = [new(-5, 123), new(-4, 137), new(8, 130)];

    /// <summary>
    /// The soldiers of the halls, each starting by the cover it will take, facing the way the player comes:
    /// one or two to a room.
    /// </summary>
    public static readonly (string Name, bool Hunter, Vector3 Feet)[] Soldiers =
    [
        ("Asker1", false, new(-10.5f, Floor, 30)),
        ("Avci1", true, new(0, Floor, 29.3f)),
        ("Asker2", false, new(5, Floor, 43)),
        ("Avci2", true, new(-8.5f, Floor, 57.6f)),
        ("Asker3", false, new(10.5f, Floor, 66)),
        ("Asker4", false, new(-5, Floor, 79)),
    ];

    /// <summary>The four rooms of the two halls on the ground (min x, min z, max x, max z), from the door on; a hunter waits asleep until the player steps into its room.</summary>
    public static readonly (string Name, float X0, float Z0, float X1, float Z1)[] Rooms =
    [
        ("Oda1", -13.5f, 10.5f, 13.5f, 31f),
        ("Oda2", -13.5f, 32f, 13.5f, 45.5f),
        ("Oda3", -13.5f, 46.5f, 13.5f, 67f),
        ("Oda4", -13.5f, 68f, 13.5f, 79.5f),
    ];

    /// <summary>The way a player takes up both halls, from the entry hall to the corridor: round the screens, from cover to cover.</summary>
    public static readonly Vector3[] Route =
    [
        new(0, 0, -2), new(0, 0, 12), new(-6.5f, 0, 12.5f), new(-6.5f, 0, 18), new(-3, 0, 24), new(-1.5f, 0, 29.5f), new(0, 0, 33),
        new(5.2f, 0, 33.5f), new(5.2f, 0, 37), new(0, 0, 44), new(0, 0, 48), new(6.5f, 0, 49), new(6.5f, 0, 53), new(3, 0, 59),
        new(1.5f, 0, 65.5f), new(0, 0, 69), new(-5.2f, 0, 69.5f), new(-5.2f, 0, 73), new(0, 0, 79),
    ];

    /// <summary>The two sentries, halfway up the corridor, looking north to the final door.</summary>
    public static readonly Vector3[] Sentries = [new(-2.4f, Floor, 86), new(2.4f, Floor, 86)];

    public const float StandHeight = 0.9f;
    /// <summary>Degrees the rifle climbs with a shot, settling again within a few tenths of a second.</summary>
    public const float RifleClimb = 1.2f;

    /// <summary>Candles on stone stands along the walls, and on the sarcophagi (the y is the lid's height).</summary>
    private static readonly Vector2[] StandCandles =
    [
        new(-6.5f, -10.5f), new(6.5f, -10.5f), new(-6.5f, 8.5f), new(6.5f, 8.5f),
        new(-13, 15), new(13, 15), new(-13, 40), new(13, 40), new(-13, 51), new(13, 51), new(-13, 76), new(13, 76),
        new(-3, 82), new(3, 82), new(-3, 112), new(3, 112),
        new(-11, 125), new(11, 125), new(-11, 140), new(11, 140),
    ];

    /// <summary>Candles on the sarcophagi: their flames glow, the stands' candles light the halls.</summary>
    private static readonly Vector3[] LidCandles = [new(0.3f, 1.1f, 26), new(-10.5f, 1.1f, 27.6f), new(10.5f, 1.1f, 27.6f), new(0.3f, 1.1f, 62),
        new(-10.5f, 1.1f, 63.6f), new(10.5f, 1.1f, 63.6f)];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        LevelSky.Crypt.AddTo(scene);

        var level = new LevelKit(scene, Floor);
        level.Ground("Zemin", new Vector3(-1, Floor - 1, 69.5f), new Vector3(38, 2, 167), Palette.CryptFloor);
        // The vault and the stone over the doorways are only seen: a solid above the floor would hide it from
        // the walkable surface the soldiers and the agent find their way on.
        Overhead(level, "Tavan", new Vector3(-1, Floor + Height + 0.25f, 69.5f), new Vector3(38, 0.5f, 167));
        foreach (var (name, x0, z0, x1, z1) in Walls)
            level.Solid(name, new Vector3((x0 + x1) / 2, Floor + Height / 2, (z0 + z1) / 2), new Vector3(x1 - x0, Height, z1 - z0), Palette.CryptStone);
        foreach (var (name, x0, z0, x1, z1, bottom) in Lintels)
            Overhead(level, name, new Vector3((x0 + x1) / 2, Floor + (bottom + Height) / 2, (z0 + z1) / 2), new Vector3(x1 - x0, Height - bottom, z1 - z0));
        foreach (var (name, kind, foot, point) in Covers)
        {
            var (size, color) = CoverLooks[kind];
            level.Block(name, new Vector3(foot.X, 0, foot.Y), size, color);
            level.Marker(name + " Siper", new Vector3(point.X, Floor, point.Y), SiperSecimi.Tag);
        }
        for (int i = 0; i < BossRoomPillars.Length; i++)
            level.Block("OdaSutun" + (i + 1), new Vector3(BossRoomPillars[i].X, 0, BossRoomPillars[i].Y), CoverLooks[CoverKind.Pillar].Size,
                Palette.CryptStone);

        var doorObject = DoorFrame(level, "OtoKapı", DoorLeft, DoorRight, out var sol, out var sag);
        doorObject.Tag = "OtoKapı";
        var door = (OotomatikKapi)doorObject.AddComponent(new OotomatikKapi
        {
            kapiSol = sol, kapiSag = sag, kapısesi = TemplateParts.Sound(doorObject, "door", 1.2f),
        });
        var finalDoorObject = DoorFrame(level, "SonKapı", FinalLeft, FinalRight, out sol, out sag);
        var finalDoor = (SonKapı)finalDoorObject.AddComponent(new SonKapı { kapiSol = sol, kapiSag = sag });

        // The player's rig first: its lamp is the first light, lit wherever the player looks.
        var player = new PlayerMovementiki();
        var rig = PlayerRig.Build(scene, PlayerStart, player, HeldWeapon.Rifle);
        player.olmeobjediger = PlayerLamp(scene, rig);
        // Ten shots a second: a kick as high as a pistol's single shot would walk the rifle off its target.
        player.silahTepme!.yukariTepme = RifleClimb;
        player.silahTepme.geriTepme = 0.03f;
        var flow = LevelFlowUi.AddTo(scene, LevelTwoScreen.Briefing);
        var hud = PlayerHud.Build(scene, rig, LevelTwoScreen.Texts, LevelTwoScreen.NoEndScreen, flow,
        [
            new HudButton("KapiButonu", "levelTwo.doorButton", PlayerAction.Use, door.KapiAc, GamepadButton.North),
            new HudButton("SonKapiButonu", "levelTwo.finalDoorButton", PlayerAction.Use, finalDoor.KapiAc, GamepadButton.North),
        ]);
        var doorButton = hud.LevelButtons[0].GameObject;
        var finalButton = hud.LevelButtons[1].GameObject;
        finalButton.SetActive(false);
        finalDoor.kapıbuton = finalButton;
        player.PatronBlur = LevelTwoScreen.BossDead(hud, flow);

        var agent = CryptFigures.Agent(scene, AgentStart, 160, new AjanKontrol
        {
            oyuncu = rig.Body,
            kapi = door,
            kapıbutton = doorButton,
            healthBar = LevelTwoScreen.AgentHealth(hud, AgentHits),
            ajanblur = player.Blur!.GameObject,
            ölümsesi = player.ölümsesi,
            kapiObjesi = level.Marker("KapiObjesi", FinalDoorPoint),
            sonkapıbutonu = finalButton,
            sonkapı = finalDoor,
            kacıs = level.Marker("Kacis", AgentEscape),
            PlayerMovementiki = player,
        });

        // Soldiers stay scene roots: a head shot takes down the whole hierarchy the head belongs to.
        var rooms = Rooms.Select(r => new WakeZone { min = new Vector2(r.X0, r.Z0), max = new Vector2(r.X1, r.Z1) }).ToArray();
        foreach (var (name, hunter, feet) in Soldiers)
        {
            if (hunter) Asleep(CryptFigures.Hunter(scene, name, feet, 180), rooms.First(r => r.Holds(feet)));
            else CryptFigures.Fighter(scene, name, feet, 180);
        }
        for (int i = 0; i < rooms.Length; i++)
            if (rooms[i].sleepers.Count > 0) scene.Create(Rooms[i].Name).AddComponent(rooms[i]);
        for (int i = 0; i < Sentries.Length; i++)
        {
            CryptFigures.Sentry(scene, "Koruma" + (i + 1), Sentries[i], 0, finalDoor);
            SentryLamp.Build(scene, level.Root, "KorumaLambasi" + (i + 1), Sentries[i], 30, 90, -3.5f, 3.5f, Floor, 0.012f + 0.006f * i);
        }

        level.Trigger("Tetikleyici", "Tetikleyici", TriggerAt, TriggerSize);
        var boss = CryptFigures.Boss(scene, BossStart, 20, level.Marker("PatronCikis", BossExit), player);
        var swat = CryptFigures.Swat(scene, "SonSwat", SwatStart, 160, level.Marker("SwatKapi", SwatDoorPoint));
        boss.GameObject.SetActive(false);
        swat.GameObject.SetActive(false);
        player.Patron = boss.GameObject;
        player.SonSwatObje = swat.GameObject;

        var candles = scene.Create("Mumlar").Transform;
        for (int i = 0; i < StandCandles.Length; i++)
        {
            var at = StandCandles[i];
            level.Block("Kaide" + (i + 1), new Vector3(at.X, 0, at.Y), new Vector3(0.4f, StandHeight, 0.4f), Palette.DarkStone);
            CandleTemplate.Build(scene, candles, "Mum" + (i + 1), new Vector3(at.X, Floor + StandHeight, at.Y));
        }
        for (int i = 0; i < LidCandles.Length; i++)
            CandleTemplate.Build(scene, candles, "LahitMumu" + (i + 1), LidCandles[i] + new Vector3(0, Floor, 0), lit: false);

        scene.Create("GameManager").AddComponent(new GameManager
        {
            ajanKontrol = agent,
            Oyuncu = rig.Body,
            PatronKonum = boss.GameObject,
            playerMovementiki = player,
            SonKapıses = TemplateParts.Sound(finalDoor.GameObject, "door", 1.2f),
        });
        hud.Objective.GameObject.AddComponent(new MahzenGorevSatiri
        {
            yazı = hud.Objective, kapi = door, ajan = agent, sonkapı = finalDoor, oyuncu = player, patron = boss.GameObject,
        });
        hud.Objectives.steps.AddRange(LevelTwoScreen.Markers(door, agent, finalDoor, boss.GameObject, rig.Body.Transform));
    }

    /// <summary>Puts <paramref name="soldier"/> to sleep in <paramref name="room"/>, until the player comes in or shoots it.</summary>
    private static void Asleep(Component soldier, WakeZone room)
    {
        soldier.Enabled = false;
        room.sleepers.Add(soldier);
    }

    private static void Overhead(LevelKit level, string name, Vector3 center, Vector3 size) =>
        TemplateParts.Shape(level.Scene, level.Root, name, ShapeKind.Box, Palette.DarkStone, center, size).GetComponent<ShapeRenderer>()!.Static = true;

    /// <summary>A double door's object and its two leaves, which block the way until they slide apart; they move, so they are not part of the walkable floor.</summary>
    private static GameObject DoorFrame(LevelKit level, string name, Vector3 left, Vector3 right, out GameObject sol, out GameObject sag)
    {
        var door = level.Scene.Create(name);
        door.Transform.Position = (left + right) / 2;
        sol = Leaf(level, name + "Sol", left);
        sag = Leaf(level, name + "Sag", right);
        return door;
    }

    private static GameObject Leaf(LevelKit level, string name, Vector3 center)
    {
        var leaf = level.Solid(name, center, LeafSize, Palette.Bronze, isStatic: false);
        leaf.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        Relief(level.Scene, leaf.Transform);
        return leaf;
    }

    private static readonly Color PanelBronze = Color.Lerp(Palette.Bronze, Palette.Gunmetal, 0.3f);

    /// <summary>
    /// A cast leaf's face on both sides: four sunk panels framed by the bronze, three iron straps
    /// across with their bolts, and a ring to pull by. Relief, not a pattern: it slides with the leaf.
    /// </summary>
    private static void Relief(Scene scene, Transform leaf)
    {
        // Sizes in the leaf's own scaled space: metres over the leaf's size.
        Vector3 Local(Vector3 metres) => metres / LeafSize;
        foreach (float side in new[] { -1f, 1f })
        {
            float face = side * (0.5f + 0.01f / LeafSize.Z);
            foreach (var (x, y) in new[] { (-0.45f, 0.75f), (0.45f, 0.75f), (-0.45f, -0.75f), (0.45f, -0.75f) })
                TemplateParts.Shape(scene, leaf, "Pano", ShapeKind.Box, PanelBronze, new Vector3(x / LeafSize.X, y / LeafSize.Y, face), Local(new Vector3(0.7f, 1.25f, 0.03f)));
            foreach (float y in new[] { -1.45f, 0, 1.45f })
            {
                float bar = side * (0.5f + 0.03f / LeafSize.Z);
                TemplateParts.Shape(scene, leaf, "Kusak", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, y / LeafSize.Y, bar), Local(new Vector3(1.96f, 0.14f, 0.04f)));
                foreach (float x in new[] { -0.8f, -0.27f, 0.27f, 0.8f })
                    TemplateParts.Shape(scene, leaf, "Civata", ShapeKind.Box, Palette.Steel, new Vector3(x / LeafSize.X, y / LeafSize.Y, side * (0.5f + 0.06f / LeafSize.Z)), Local(new Vector3(0.05f, 0.05f, 0.03f)));
            }
        }
    }

    /// <summary>The lamp at the player's shoulder, lighting the few steps ahead in the dark; it goes out at death.</summary>
    private static GameObject PlayerLamp(Scene scene, PlayerRig rig)
    {
        var lamp = scene.Create("Fener");
        lamp.Transform.SetParent(rig.Camera.Transform, false);
        lamp.Transform.LocalPosition = new Vector3(0.2f, 0.1f, 0.3f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.PaleText, Intensity = 0.9f, Range = 11 });
        return lamp;
    }
}
