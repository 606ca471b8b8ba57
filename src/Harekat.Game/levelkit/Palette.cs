using Harekat.Engine;

namespace Harekat.Game;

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

    // The night over the crypt.
    public static readonly Color Night = new(0.05f, 0.07f, 0.18f);
    public static readonly Color Dusk = new(0.33f, 0.17f, 0.34f);
    public static readonly Color Dawn = new(0.9f, 0.5f, 0.26f);
    public static readonly Color FarHill = new(0.17f, 0.11f, 0.21f);
    public static readonly Color NearHill = new(0.06f, 0.05f, 0.09f);
    public static readonly Color Silhouette = new(0.025f, 0.02f, 0.04f);
    public static readonly Color Moon = new(0.96f, 0.94f, 0.84f);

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

    private static readonly Dictionary<Color, Surface> surfaces = new()
    {
        [Sand] = Surface.Sand,
        [DarkSand] = Surface.Sand,
        [Rock] = Surface.Rock,
        [FarRock] = Surface.Rock,
        [Concrete] = Surface.Concrete,
        [Brick] = Surface.Brick,
        [Wood] = Surface.Wood,
        [Metal] = Surface.Metal,
        [Rust] = Surface.Metal,
        [BarrelRed] = Surface.Metal,
        [Barricade] = Surface.Metal,
        [FlagRed] = Surface.Cloth,
    };

    /// <summary>
    /// What a thing of this colour is usually made of: sand is sand, brick is brick, barrels are
    /// steel. Colours of figures and glowing things stay plain (a pattern fixed in the world would
    /// slide over a moving body).
    /// </summary>
    public static Surface SurfaceOf(Color color) => surfaces.GetValueOrDefault(color, Surface.Plain);
}
