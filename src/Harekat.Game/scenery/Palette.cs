using Harekat.Engine;

namespace Harekat.Game.Scenery;

/// <summary>
/// The game's colours, one set for every scene: the desert and its buildings, props, uniforms, the
/// night of the crypt, and the menus' cards and text. A scene names its colours from here, so the
/// levels, the menu backdrop and the screens between them look like one game.
/// </summary>
public static class Palette
{
    // The desert.
    public static readonly Color Sand = Color.FromBytes(194, 170, 120);
    public static readonly Color DarkSand = Color.FromBytes(160, 136, 92);
    public static readonly Color Rock = Color.FromBytes(112, 96, 78);
    /// <summary>Far mountains, bluer with the distance.</summary>
    public static readonly Color FarRock = new(0.36f, 0.3f, 0.33f);
    public static readonly Color Leaf = new(0.2f, 0.42f, 0.18f);

    // Buildings and props.
    public static readonly Color Concrete = Color.FromBytes(150, 146, 138);
    public static readonly Color Brick = Color.FromBytes(140, 96, 70);
    /// <summary>Lime-washed render over block walls.</summary>
    public static readonly Color Plaster = Color.FromBytes(196, 180, 150);
    public static readonly Color Wood = Color.FromBytes(120, 92, 52);
    public static readonly Color Cardboard = Color.FromBytes(150, 110, 60);
    public static readonly Color Metal = Color.FromBytes(90, 96, 104);
    public static readonly Color Rust = new(0.6f, 0.22f, 0.12f);
    /// <summary>What explodes: the barrels the player can shoot.</summary>
    public static readonly Color BarrelRed = Color.FromBytes(170, 40, 30);
    /// <summary>What blocks the way until an objective clears it.</summary>
    public static readonly Color Barricade = Color.FromBytes(200, 160, 30);
    public static readonly Color FlagRed = new(0.8f, 0.1f, 0.1f);
    /// <summary>A lit window, a lamp, a searchlight: warm light in the dark.</summary>
    public static readonly Color Lamplight = new(1f, 0.68f, 0.3f);
    public static readonly Color Fire = new(1f, 0.55f, 0.15f);
    public static readonly Color DarkWood = Color.FromBytes(82, 60, 36);
    /// <summary>The compound's walls: a lighter coping on top, a dark band of dirt at the foot.</summary>
    public static readonly Color Coping = Color.FromBytes(178, 172, 160);
    public static readonly Color Grime = Color.FromBytes(104, 96, 84);
    public static readonly Color Sandbag = Color.FromBytes(176, 156, 112);
    public static readonly Color DarkSandbag = Color.FromBytes(150, 130, 92);
    public static readonly Color Corrugated = Color.FromBytes(120, 122, 118);
    public static readonly Color AmmoBox = Color.FromBytes(74, 84, 48);
    public static readonly Color Stencil = Color.FromBytes(214, 186, 70);
    public static readonly Color Canvas = Color.FromBytes(104, 100, 66);
    /// <summary>Dark window glass, a doorway's shadow, a burnt car's empty frames.</summary>
    public static readonly Color Shadow = Color.FromBytes(26, 28, 30);
    public static readonly Color Soot = Color.FromBytes(40, 34, 30);
    public static readonly Color Tyre = Color.FromBytes(22, 22, 22);
    /// <summary>Army vehicles' paint.</summary>
    public static readonly Color VehicleOlive = Color.FromBytes(84, 92, 56);
    public static readonly Color Headlight = Color.FromBytes(236, 230, 200);
    /// <summary>Tyre tracks pressed into the sand.</summary>
    public static readonly Color TyreTrack = Color.FromBytes(168, 144, 100);
    public static readonly Color DryScrub = Color.FromBytes(120, 118, 66);
    public static readonly Color Twig = Color.FromBytes(96, 78, 52);
    public static readonly Color PaleRock = Color.FromBytes(150, 128, 100);

    // Uniforms and gear.
    public static readonly Color Olive = Color.FromBytes(85, 96, 52);
    public static readonly Color DarkOlive = Color.FromBytes(58, 66, 38);
    public static readonly Color Webbing = Color.FromBytes(44, 48, 30);
    public static readonly Color Boots = Color.FromBytes(40, 34, 28);
    public static readonly Color Gunmetal = Color.FromBytes(45, 45, 50);
    /// <summary>A weapon's frame and grip: dark plastic, a shade off the steel.</summary>
    public static readonly Color Polymer = Color.FromBytes(30, 30, 28);
    /// <summary>Worn steel where the light catches it: sights, a muzzle, a slide's edge.</summary>
    public static readonly Color Steel = Color.FromBytes(92, 94, 100);
    public static readonly Color Khaki = Color.FromBytes(150, 130, 90);
    public static readonly Color DesertTan = Color.FromBytes(168, 146, 104);
    public static readonly Color Glove = Color.FromBytes(52, 44, 36);
    public static readonly Color Skin = Color.FromBytes(219, 171, 133);
    public static readonly Color DarkSkin = Color.FromBytes(150, 104, 74);
    public static readonly Color Hair = Color.FromBytes(38, 30, 24);
    // The sentry: a pale shirt and dark trousers under a peaked cap.
    public static readonly Color SentryShirt = Color.FromBytes(176, 160, 128);
    public static readonly Color SentryTrousers = Color.FromBytes(72, 56, 42);
    // The agent: a dark suit, a white shirt, dark glasses.
    public static readonly Color Suit = Color.FromBytes(24, 26, 31);
    public static readonly Color Shirt = Color.FromBytes(228, 228, 222);
    public static readonly Color Tie = Color.FromBytes(120, 22, 28);
    public static readonly Color Lens = Color.FromBytes(12, 14, 18);
    // The boss: a long maroon coat, a red beret and gold.
    public static readonly Color Coat = Color.FromBytes(70, 40, 38);
    public static readonly Color Beret = Color.FromBytes(150, 24, 28);
    public static readonly Color Gold = Color.FromBytes(212, 170, 64);
    // The SWAT: navy black with a visor.
    public static readonly Color Navy = Color.FromBytes(26, 31, 44);
    public static readonly Color Armour = Color.FromBytes(40, 44, 54);
    public static readonly Color Visor = new(0.3f, 0.42f, 0.55f, 0.85f);
    public static readonly Color Marking = Color.FromBytes(214, 214, 206);
    // The zombie: grey-green skin, rags and blood.
    public static readonly Color DeadSkin = Color.FromBytes(126, 148, 108);
    public static readonly Color Rags = Color.FromBytes(112, 100, 80);
    public static readonly Color Blood = Color.FromBytes(104, 12, 12);
    public static readonly Color EyeGlow = new(1f, 0.75f, 0.2f);

    // Inside the crypt: old stone lit by candles; the jacket of the soldiers who hunt the agent.
    public static readonly Color CryptStone = Color.FromBytes(92, 86, 80);
    public static readonly Color CryptFloor = Color.FromBytes(66, 60, 56);
    public static readonly Color Marble = Color.FromBytes(150, 144, 134);
    public static readonly Color Bronze = Color.FromBytes(120, 86, 44);
    public static readonly Color Wax = Color.FromBytes(226, 214, 180);
    public static readonly Color CandleFlame = new(1f, 0.72f, 0.28f);
    /// <summary>A sentry lamp's light where it falls on the floor.</summary>
    public static readonly Color LampPool = new(0.62f, 0.5f, 0.22f);
    public static readonly Color HunterCoat = Color.FromBytes(96, 54, 44);

    // The night over the crypt.
    public static readonly Color Night = new(0.05f, 0.07f, 0.18f);
    public static readonly Color Dusk = new(0.33f, 0.17f, 0.34f);
    public static readonly Color Dawn = new(0.9f, 0.5f, 0.26f);
    public static readonly Color FarHill = new(0.17f, 0.11f, 0.21f);
    public static readonly Color NearHill = new(0.06f, 0.05f, 0.09f);
    public static readonly Color Silhouette = new(0.025f, 0.02f, 0.04f);
    public static readonly Color Moon = new(0.96f, 0.94f, 0.84f);

    // The dungeon: its stone, the charges and the laptop.
    public static readonly Color Flagstone = Color.FromBytes(78, 72, 66);
    public static readonly Color DungeonWall = Color.FromBytes(96, 90, 82);
    public static readonly Color DungeonShadow = Color.FromBytes(66, 62, 58);
    public static readonly Color DungeonCeiling = Color.FromBytes(40, 38, 36);
    public static readonly Color DungeonRock = Color.FromBytes(58, 54, 50);
    public static readonly Color Iron = Color.FromBytes(42, 40, 38);
    public static readonly Color Moss = Color.FromBytes(52, 62, 44);
    public static readonly Color Bone = Color.FromBytes(214, 204, 176);
    /// <summary>Old cloth on the walls: faded red banners.</summary>
    public static readonly Color Banner = Color.FromBytes(110, 26, 24);
    public static readonly Color Parchment = Color.FromBytes(196, 178, 134);
    /// <summary>The way out: daylight at the end of the passage.</summary>
    public static readonly Color Daylight = new(0.95f, 0.92f, 0.8f);
    public static readonly Color Explosive = Color.FromBytes(190, 170, 120);
    public static readonly Color Tape = Color.FromBytes(40, 40, 44);
    /// <summary>An armed charge's lamp.</summary>
    public static readonly Color ArmedRed = new(1f, 0.1f, 0.05f);
    /// <summary>What marks an objective from afar.</summary>
    public static readonly Color Marker = new(1f, 0.78f, 0.1f);
    public static readonly Color Plastic = Color.FromBytes(36, 38, 44);
    public static readonly Color Screen = new(0.35f, 0.75f, 1f);
    public static readonly Color AmmoGreen = Color.FromBytes(72, 84, 50);
    public static readonly Color Brass = new(0.85f, 0.65f, 0.2f);
    public static readonly Color Medic = Color.FromBytes(235, 235, 228);
    public static readonly Color MedicCross = new(0.85f, 0.08f, 0.08f);

    // The ruin outside the dungeon, at night, and its blasts.
    public static readonly Color NightGrass = Color.FromBytes(44, 52, 38);
    public static readonly Color TrodPath = Color.FromBytes(74, 68, 58);
    public static readonly Color Stone = Color.FromBytes(104, 98, 90);
    public static readonly Color DarkStone = Color.FromBytes(70, 66, 62);
    /// <summary>An opening into the dark.</summary>
    public static readonly Color Void = Color.FromBytes(8, 7, 8);
    public static readonly Color Flame = new(1f, 0.62f, 0.16f);

    // The warehouse: cold light on painted steel and concrete, and its guards' grey.
    public static readonly Color WarehouseFloor = new(0.3f, 0.33f, 0.35f);
    public static readonly Color WarehouseWall = new(0.42f, 0.46f, 0.5f);
    public static readonly Color ShelfBlue = new(0.16f, 0.3f, 0.52f);
    public static readonly Color ShelfOrange = new(0.85f, 0.45f, 0.12f);
    public static readonly Color ContainerRed = new(0.55f, 0.16f, 0.12f);
    public static readonly Color ContainerTeal = new(0.1f, 0.4f, 0.42f);
    public static readonly Color Catwalk = new(0.32f, 0.34f, 0.3f);
    public static readonly Color CoolLight = new(0.82f, 0.92f, 1f);
    /// <summary>The daylight seen through the warehouse's open exit shutter.</summary>
    public static readonly Color ExitDaylight = new(1f, 0.96f, 0.82f);
    public static readonly Color HazardYellow = new(0.92f, 0.75f, 0.1f);
    public static readonly Color AlarmRed = new(1f, 0.1f, 0.08f);
    public static readonly Color Glass = new(0.55f, 0.7f, 0.8f, 0.55f);
    public static readonly Color GuardGrey = new(0.38f, 0.4f, 0.42f);
    public static readonly Color GuardNavy = new(0.14f, 0.17f, 0.25f);

    // The city at dusk, under the final rooftop.
    public static readonly Color DuskSky = new(0.42f, 0.3f, 0.48f);
    public static readonly Color DuskHorizon = new(0.93f, 0.55f, 0.36f);
    public static readonly Color Roof = new(0.36f, 0.34f, 0.33f);
    public static readonly Color Parapet = new(0.46f, 0.42f, 0.4f);
    public static readonly Color WaterTank = new(0.55f, 0.42f, 0.3f);
    public static readonly Color Tower = new(0.2f, 0.19f, 0.23f);
    public static readonly Color FarTower = new(0.28f, 0.24f, 0.32f);
    public static readonly Color Asphalt = new(0.12f, 0.12f, 0.14f);
    public static readonly Color LauncherTube = new(0.28f, 0.31f, 0.22f);

    // The helicopter and the launcher's missiles.
    public static readonly Color HelicopterBody = new(0.2f, 0.23f, 0.22f);
    public static readonly Color Canopy = new(0.3f, 0.42f, 0.5f);
    public static readonly Color Rotor = new(0.1f, 0.1f, 0.11f);
    public static readonly Color MissileNose = new(0.7f, 0.12f, 0.08f);
    public static readonly Color MissileFin = new(0.2f, 0.22f, 0.18f);
    public static readonly Color Exhaust = new(1f, 0.62f, 0.2f);
    /// <summary>The player seen from behind in the result pictures: lighter than the city beyond.</summary>
    public static readonly Color Figure = new(0.19f, 0.14f, 0.14f);
    /// <summary>Words of a failure.</summary>
    public static readonly Color FailRed = new(0.95f, 0.3f, 0.22f);

    // Menus and screens.
    public static readonly Color Accent = new(0.95f, 0.75f, 0.25f);
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.04f, 0.92f);
    /// <summary>A full-screen panel that hides whatever it opens over.</summary>
    public static readonly Color OpaqueBackdrop = new(0.04f, 0.05f, 0.06f);
    public static readonly Color Card = new(0.09f, 0.1f, 0.12f, 0.94f);
    /// <summary>A slider's empty track: light enough to read against a card.</summary>
    public static readonly Color Track = new(0.3f, 0.32f, 0.36f);
    public static readonly Color DimText = new(0.72f, 0.74f, 0.78f);
    /// <summary>Paper-white text over a dark picture.</summary>
    public static readonly Color PaleText = new(0.92f, 0.88f, 0.8f);
    /// <summary>The dark copy under a title that keeps it readable over a bright sky.</summary>
    public static readonly Color TitleShadow = new(0.1f, 0.08f, 0.05f, 0.6f);

    private static readonly Dictionary<Color, Surface> surfaces = Kinds(
        (Surface.Sand, [Sand, DarkSand, TyreTrack, TrodPath]),
        (Surface.Rock, [Rock, FarRock, PaleRock, DungeonRock]),
        (Surface.Concrete, [Concrete, Plaster, Coping, Asphalt, WarehouseFloor, Parapet, Roof]),
        (Surface.Brick, [Brick]),
        (Surface.Stone, [CryptStone, CryptFloor, Flagstone, DungeonWall, DungeonCeiling, Stone, DarkStone, Marble]),
        (Surface.Wood, [Wood, DarkWood]),
        (Surface.Metal, [Metal, Rust, BarrelRed, Barricade, Corrugated, AmmoBox, Iron, ShelfBlue, ShelfOrange, ContainerRed, ContainerTeal,
            Catwalk, WaterTank, WarehouseWall]),
        (Surface.Cloth, [FlagRed, Canvas, Banner, Sandbag, DarkSandbag]));

    private static Dictionary<Color, Surface> Kinds(params (Surface Kind, Color[] Colors)[] groups)
    {
        var kinds = new Dictionary<Color, Surface>();
        foreach (var (kind, colors) in groups)
            foreach (var color in colors) kinds.TryAdd(color, kind);
        return kinds;
    }

    /// <summary>
    /// What a thing of this colour is usually made of: sand is sand, brick is brick, barrels are
    /// steel. Colours of figures and glowing things stay plain (a pattern fixed in the world would
    /// slide over a moving body).
    /// </summary>
    public static Surface SurfaceOf(Color color) => surfaces.GetValueOrDefault(color, Surface.Plain);
}
