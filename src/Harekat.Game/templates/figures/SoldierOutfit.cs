/*
 * Dresses each kind of figure from a fixed table: Of picks one of six outfits, built once from
 * Palette colours and shared by all the figures of that kind, so neither an outfit nor its Gear
 * array may be changed after that. Face, Belt, Boots and Shoes return the pieces several kinds
 * need, and the outfits spread them in among their own. Positions are in joint spaces and rest on
 * the shape person's measurements, so a change to that body means moving the gear too. Paired
 * pieces are listed once, on a left bone or at negative x.
 */
using Harekat.Engine;
using Harekat.Game.Scenery;
using static Harekat.Game.Templates.Figures.FigureBone;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// What one kind of figure wears: the colours of its body (uniform, trousers, skin, hands, bare feet
/// or boots) and the gear on its joints. Pieces are mostly boxes and cylinders: they cost a few dozen
/// vertices each, where a round part costs hundreds.
/// </summary>
internal sealed record SoldierOutfit(Color Uniform, Color Trousers, Color Skin, Color Hands, FigurePart[] Gear)
{
    /// <summary>The forearms' colour when the sleeves are torn off; none keeps the uniform's.</summary>
    public Color? Forearms { get; init; }
    /// <summary>The feet's colour when they are bare; none keeps the trousers'.</summary>
    public Color? Feet { get; init; }

    /// <summary>
    /// The last arm catches Soldier and also any value without an arm of its own, so a kind added
    /// to the enum but not here is dressed as a soldier instead of failing. The result is the
    /// shared instance, not a copy. SoldierFigure.Build takes the skin, hands, feet and forearms
    /// colours from it, but the uniform and trousers colours from the look it was given.
    /// </summary>
    public static SoldierOutfit Of(SoldierKind kind) => kind switch
    {
        SoldierKind.Sentry => Sentry,
        SoldierKind.Agent => Agent,
        SoldierKind.Boss => Boss,
        SoldierKind.Swat => Swat,
        SoldierKind.Zombie => Zombie,
        _ => Soldier,
    };

    // Where the shape person's surfaces are, in its joints' spaces: the torso box spans y 0–0.53 with
    // its front at z = 0.13; the head's sphere is centred 0.13 above its joint, its face at z = 0.13;
    // the shin's foot sits 0.45 below the knee.

    private static readonly SoldierOutfit Soldier = new(Palette.Olive, Palette.DarkOlive, Palette.Skin, Palette.Glove,
    [
        .. Face(Palette.Skin),
        new(Head, "Kask", ShapeKind.Sphere, Palette.DesertTan, new(0, 0.19f, -0.005f), new(0.3f, 0.2f, 0.31f)),
        new(Head, "KaskSiperi", ShapeKind.Cylinder, Palette.Khaki, new(0, 0.16f, -0.005f), new(0.33f, 0.012f, 0.34f)),
        new(Head, "KaskBandi", ShapeKind.Box, Palette.Webbing, new(0, 0.21f, 0.138f), new(0.12f, 0.03f, 0.02f), new(-20, 0, 0)),
        new(Torso, "Yelek", ShapeKind.Box, Palette.Khaki, new(0, 0.3f, 0.005f), new(0.47f, 0.36f, 0.3f)),
        new(Torso, "Askilik", ShapeKind.Box, Palette.Khaki, new(-0.13f, 0.5f, 0), new(0.09f, 0.05f, 0.29f), Paired: true),
        new(Torso, "CepSol", ShapeKind.Box, Palette.Webbing, new(-0.11f, 0.2f, 0.165f), new(0.08f, 0.12f, 0.05f)),
        new(Torso, "CepOrta", ShapeKind.Box, Palette.Webbing, new(0, 0.2f, 0.165f), new(0.08f, 0.12f, 0.05f)),
        new(Torso, "CepSag", ShapeKind.Box, Palette.Webbing, new(0.11f, 0.2f, 0.165f), new(0.08f, 0.12f, 0.05f)),
        new(Torso, "Telsiz", ShapeKind.Box, Palette.Polymer, new(-0.15f, 0.4f, 0.165f), new(0.05f, 0.1f, 0.04f)),
        new(Torso, "Canta", ShapeKind.Box, Palette.DarkOlive, new(0, 0.3f, -0.21f), new(0.34f, 0.38f, 0.14f)),
        new(Torso, "CantaKapak", ShapeKind.Box, Palette.Webbing, new(0, 0.46f, -0.215f), new(0.35f, 0.08f, 0.15f)),
        .. Belt(Palette.Webbing, Palette.Steel),
        new(LeftThigh, "YanCep", ShapeKind.Box, Palette.DarkOlive, new(-0.075f, -0.22f, 0.01f), new(0.04f, 0.12f, 0.11f), Paired: true),
        .. Boots(Palette.Boots),
    ]);

    /// <summary>
    /// The moustache comes on top of the common Face pieces, and the cap's band is a little
    /// narrower than its crown, 0.262 against 0.28, so the crown overhangs it. The straps lie at z
    /// = 0.136 and -0.136 with a thickness of 0.02: the front one spans 0.126 to 0.146, sinking
    /// 0.004 into the torso, whose front is at 0.13, so no gap shows. The armband is on a left bone
    /// without Paired, which keeps it to one arm, and the holster likewise hangs on one hip.
    /// </summary>
    private static readonly SoldierOutfit Sentry = new(Palette.SentryShirt, Palette.SentryTrousers, Palette.DarkSkin, Palette.DarkSkin,
    [
        .. Face(Palette.DarkSkin),
        new(Head, "Biyik", ShapeKind.Box, Palette.Hair, new(0, 0.085f, 0.127f), new(0.09f, 0.022f, 0.02f)),
        new(Head, "Sapka", ShapeKind.Cylinder, Palette.DarkOlive, new(0, 0.25f, -0.005f), new(0.28f, 0.035f, 0.29f)),
        new(Head, "SapkaBandi", ShapeKind.Cylinder, Palette.Beret, new(0, 0.215f, -0.005f), new(0.262f, 0.018f, 0.272f)),
        new(Head, "Siper", ShapeKind.Box, Palette.Polymer, new(0, 0.205f, 0.15f), new(0.2f, 0.015f, 0.1f), new(-8, 0, 0)),
        new(Torso, "Kayis", ShapeKind.Box, Palette.Webbing, new(0, 0.28f, 0.136f), new(0.06f, 0.62f, 0.02f), new(0, 0, 38)),
        new(Torso, "KayisArka", ShapeKind.Box, Palette.Webbing, new(0, 0.28f, -0.136f), new(0.06f, 0.62f, 0.02f), new(0, 0, -38)),
        new(Torso, "CepKapagi", ShapeKind.Box, Palette.Khaki, new(-0.1f, 0.4f, 0.133f), new(0.1f, 0.035f, 0.012f), Paired: true),
        new(Torso, "Apolet", ShapeKind.Box, Palette.Khaki, new(-0.17f, 0.525f, 0), new(0.1f, 0.02f, 0.14f), Paired: true),
        new(LeftArm, "Pazubent", ShapeKind.Cylinder, Palette.FlagRed, new(0, -0.09f, 0), new(0.145f, 0.035f, 0.145f)),
        .. Belt(Palette.Boots, Palette.Gold),
        new(Hips, "Kilif", ShapeKind.Box, Palette.Boots, new(0.2f, -0.04f, 0.02f), new(0.05f, 0.14f, 0.09f)),
        .. Boots(Palette.Boots),
    ]);

    /// <summary>
    /// The shirt front is layered by small steps in z: the shirt ends at 0.131 + 0.005 = 0.136, the
    /// lapels at 0.139 and the tie at 0.142, so the tie stays in front of both. Keep that order
    /// when moving any of them, or one sinks into the next. The glasses reach z = 0.1385 and span y
    /// 0.1275 to 0.1725, which hides the eyes that Face adds (front at 0.131) but leaves the brows
    /// showing above.
    /// </summary>
    private static readonly SoldierOutfit Agent = new(Palette.Suit, Palette.Suit, Palette.Skin, Palette.Skin,
    [
        .. Face(Palette.Skin),
        new(Head, "Sac", ShapeKind.Sphere, Palette.Hair, new(0, 0.18f, -0.015f), new(0.265f, 0.2f, 0.27f)),
        new(Head, "Gozluk", ShapeKind.Box, Palette.Lens, new(0, 0.15f, 0.126f), new(0.21f, 0.045f, 0.025f)),
        new(Head, "Kulaklik", ShapeKind.Box, Palette.Lens, new(0.125f, 0.12f, 0.01f), new(0.02f, 0.035f, 0.025f)),
        new(Torso, "Gomlek", ShapeKind.Box, Palette.Shirt, new(0, 0.43f, 0.131f), new(0.11f, 0.19f, 0.01f)),
        new(Torso, "Kravat", ShapeKind.Box, Palette.Tie, new(0, 0.37f, 0.137f), new(0.035f, 0.26f, 0.01f)),
        new(Torso, "Yaka", ShapeKind.Box, Palette.Shirt, new(0, 0.535f, 0.01f), new(0.2f, 0.04f, 0.2f)),
        new(Torso, "Klapa", ShapeKind.Box, Palette.Lens, new(-0.07f, 0.42f, 0.134f), new(0.035f, 0.2f, 0.01f), new(0, 0, -18), Paired: true),
        new(Hips, "CeketEtegi", ShapeKind.Box, Palette.Suit, new(0, -0.04f, 0), new(0.4f, 0.16f, 0.25f)),
        new(LeftForearm, "Manset", ShapeKind.Cylinder, Palette.Shirt, new(0, -0.26f, 0), new(0.12f, 0.02f, 0.12f), Paired: true),
        .. Shoes(Palette.Lens),
    ]);

    /// <summary>
    /// The coat is 0.31 deep, so its front is at z = 0.155, and what sits on it is placed from
    /// there: medals and buttons end at 0.163, the belt at 0.165 and the buckle at 0.171. A deeper
    /// coat would swallow them unless they move as well. The belt is made of its own Torso pieces
    /// because the one from Belt is only 0.24 deep, with its front at 0.12, too small to go round
    /// the coat. The skirt rides the hips, apart from the coat's upper part.
    /// </summary>
    private static readonly SoldierOutfit Boss = new(Palette.Coat, Palette.Boots, Palette.Skin, Palette.Lens,
    [
        .. Face(Palette.Skin),
        new(Head, "Sakal", ShapeKind.Box, Palette.Hair, new(0, 0.05f, 0.085f), new(0.21f, 0.13f, 0.1f)),
        new(Head, "Biyik", ShapeKind.Box, Palette.Hair, new(0, 0.088f, 0.128f), new(0.1f, 0.025f, 0.02f)),
        new(Head, "Bere", ShapeKind.Sphere, Palette.Beret, new(0.03f, 0.225f, -0.005f), new(0.3f, 0.09f, 0.3f), new(0, 0, -10)),
        new(Head, "Rozet", ShapeKind.Box, Palette.Gold, new(-0.07f, 0.235f, 0.12f), new(0.04f, 0.04f, 0.012f)),
        new(Torso, "Palto", ShapeKind.Box, Palette.Coat, new(0, 0.27f, 0), new(0.5f, 0.55f, 0.31f)),
        new(Torso, "PaltoYakasi", ShapeKind.Box, Palette.Coat, new(0, 0.53f, -0.01f), new(0.34f, 0.08f, 0.27f), new(-10, 0, 0)),
        new(Torso, "Apolet", ShapeKind.Box, Palette.Gold, new(-0.21f, 0.545f, 0), new(0.15f, 0.03f, 0.15f), Paired: true),
        new(Torso, "Madalya1", ShapeKind.Box, Palette.Gold, new(-0.1f, 0.4f, 0.158f), new(0.035f, 0.05f, 0.01f)),
        new(Torso, "Madalya2", ShapeKind.Box, Palette.Beret, new(-0.05f, 0.4f, 0.158f), new(0.035f, 0.05f, 0.01f)),
        new(Torso, "Dugme1", ShapeKind.Box, Palette.Gold, new(0.07f, 0.3f, 0.158f), new(0.03f, 0.03f, 0.01f)),
        new(Torso, "Dugme2", ShapeKind.Box, Palette.Gold, new(0.07f, 0.18f, 0.158f), new(0.03f, 0.03f, 0.01f)),
        new(Torso, "Kemer", ShapeKind.Box, Palette.Lens, new(0, 0.06f, 0), new(0.52f, 0.06f, 0.33f)),
        new(Torso, "Toka", ShapeKind.Box, Palette.Gold, new(0, 0.06f, 0.166f), new(0.06f, 0.045f, 0.01f)),
        new(Hips, "PaltoEtegi", ShapeKind.Box, Palette.Coat, new(0, -0.2f, 0), new(0.46f, 0.5f, 0.29f)),
        .. Boots(Palette.Lens),
    ]);

    /// <summary>
    /// Skin is Polymer here, so the head is not flesh-coloured, and Face is left out; real skin
    /// shows only in the eye opening. Its front is at z = 0.128, the eyes end at 0.131 and the
    /// visor, before its tilt, begins at 0.135, so each lies ahead of the last. The chest is
    /// stacked the same way: vest to 0.165, plate to 0.18, marking to 0.187 and pouches to 0.21.
    /// The holster is on the left thigh without Paired, so there is one.
    /// </summary>
    private static readonly SoldierOutfit Swat = new(Palette.Navy, Palette.Navy, Palette.Polymer, Palette.Polymer,
    [
        new(Head, "GozAcikligi", ShapeKind.Box, Palette.Skin, new(0, 0.15f, 0.118f), new(0.15f, 0.04f, 0.02f)),
        new(Head, "Goz", ShapeKind.Box, Palette.Lens, new(-0.045f, 0.15f, 0.126f), new(0.03f, 0.02f, 0.01f), Paired: true),
        new(Head, "Kask", ShapeKind.Sphere, Palette.Navy, new(0, 0.185f, -0.01f), new(0.31f, 0.23f, 0.32f)),
        new(Head, "Vizor", ShapeKind.Box, Palette.Visor, new(0, 0.15f, 0.145f), new(0.25f, 0.1f, 0.02f), new(-12, 0, 0)),
        new(Torso, "Yelek", ShapeKind.Box, Palette.Armour, new(0, 0.28f, 0), new(0.5f, 0.44f, 0.33f)),
        new(Torso, "Plaka", ShapeKind.Box, Palette.Navy, new(0, 0.29f, 0.17f), new(0.36f, 0.32f, 0.02f)),
        new(Torso, "Yazi", ShapeKind.Box, Palette.Marking, new(0, 0.38f, 0.182f), new(0.28f, 0.05f, 0.01f)),
        new(Torso, "YaziArka", ShapeKind.Box, Palette.Marking, new(0, 0.38f, -0.168f), new(0.34f, 0.08f, 0.01f)),
        new(Torso, "Cep", ShapeKind.Box, Palette.Polymer, new(-0.08f, 0.15f, 0.19f), new(0.1f, 0.11f, 0.04f), Paired: true),
        new(LeftArm, "Omuzluk", ShapeKind.Box, Palette.Armour, new(0, -0.06f, 0), new(0.16f, 0.13f, 0.16f), Paired: true),
        new(LeftShin, "Dizlik", ShapeKind.Box, Palette.Polymer, new(0, -0.02f, 0.075f), new(0.15f, 0.13f, 0.05f), Paired: true),
        .. Belt(Palette.Polymer, Palette.Steel),
        new(LeftThigh, "BacakKilifi", ShapeKind.Box, Palette.Polymer, new(0.09f, -0.2f, 0), new(0.04f, 0.16f, 0.1f)),
        .. Boots(Palette.Polymer),
    ]);

    /// <summary>
    /// Face is left out because its eyes and brows would clash with the glowing eyes, the only gear
    /// with Emission. Blood and the torn patch are thin boxes at z = 0.132, spanning 0.127 to
    /// 0.137, so they cut through the torso's front at 0.13 and show 0.007 of themselves; set
    /// further back they would vanish inside it. The patch has the skin's colour, so it reads as a
    /// hole in the shirt. With no boots, the feet stay in view.
    /// </summary>
    private static readonly SoldierOutfit Zombie = new(Palette.Rags, Palette.DarkOlive, Palette.DeadSkin, Palette.DeadSkin,
    [
        new(Head, "Goz", ShapeKind.Box, Palette.EyeGlow, new(-0.048f, 0.15f, 0.12f), new(0.04f, 0.025f, 0.02f), Paired: true, Emission: 1),
        new(Head, "Agiz", ShapeKind.Box, Palette.Blood, new(0, 0.06f, 0.12f), new(0.08f, 0.035f, 0.02f)),
        new(Head, "Sac", ShapeKind.Sphere, Palette.Hair, new(0.04f, 0.21f, -0.04f), new(0.2f, 0.12f, 0.2f)),
        new(Torso, "Kan1", ShapeKind.Box, Palette.Blood, new(0.08f, 0.3f, 0.132f), new(0.13f, 0.15f, 0.01f)),
        new(Torso, "Kan2", ShapeKind.Box, Palette.Blood, new(-0.1f, 0.14f, 0.132f), new(0.07f, 0.07f, 0.01f)),
        new(Torso, "Yirtik", ShapeKind.Box, Palette.DeadSkin, new(-0.06f, 0.42f, 0.132f), new(0.1f, 0.08f, 0.01f)),
        new(Torso, "Pacavra1", ShapeKind.Box, Palette.Rags, new(-0.13f, -0.02f, 0.12f), new(0.07f, 0.1f, 0.02f), new(0, 0, 15)),
        new(Torso, "Pacavra2", ShapeKind.Box, Palette.Rags, new(0.1f, -0.03f, -0.12f), new(0.08f, 0.12f, 0.02f), new(0, 0, -12)),
        new(Hips, "Kan3", ShapeKind.Box, Palette.Blood, new(0.1f, -0.02f, 0.112f), new(0.09f, 0.08f, 0.01f)),
    ])
    {
        // No other outfit sets these two. Left null, SoldierFigure.Build falls back to the look's
        // uniform for the forearms and its trousers for the feet; set, they replace those colours
        // in the body's palette, so arms and feet look bare without any change to the mesh.
        Forearms = Palette.DeadSkin,
        Feet = Palette.DeadSkin,
    };

    /// <summary>Eyes under brows, a nose and a mouth on the head's front.</summary>
    private static FigurePart[] Face(Color skin) =>
    [
        new(Head, "Goz", ShapeKind.Box, Palette.Lens, new(-0.048f, 0.15f, 0.121f), new(0.035f, 0.022f, 0.02f), Paired: true),
        new(Head, "Kas", ShapeKind.Box, Palette.Hair, new(-0.05f, 0.178f, 0.121f), new(0.055f, 0.014f, 0.02f), Paired: true),
        new(Head, "Burun", ShapeKind.Box, Color.Lerp(skin, Palette.Lens, 0.15f), new(0, 0.115f, 0.13f), new(0.035f, 0.05f, 0.035f)),
        new(Head, "Agiz", ShapeKind.Box, Color.Lerp(skin, Palette.Blood, 0.5f), new(0, 0.065f, 0.12f), new(0.06f, 0.014f, 0.02f)),
    ];

    /// <summary>
    /// A belt and buckle that ride the hips, sized for a figure without a coat. The belt is 0.24
    /// deep, so its front is at z = 0.12, and the buckle spans 0.117 to 0.127: it is rooted in the
    /// belt and stands 0.007 out of it. Change the depth and the buckle's z together.
    /// </summary>
    private static FigurePart[] Belt(Color belt, Color buckle) =>
    [
        new(Hips, "Kemer", ShapeKind.Box, belt, new(0, 0.07f, 0), new(0.38f, 0.05f, 0.24f)),
        new(Hips, "Toka", ShapeKind.Box, buckle, new(0, 0.07f, 0.122f), new(0.05f, 0.035f, 0.01f)),
    ];

    /// <summary>A sole on the floor, an upper over the foot and a shaft round the ankle.</summary>
    private static FigurePart[] Boots(Color leather) =>
    [
        new(LeftShin, "Taban", ShapeKind.Box, Palette.Lens, new(0, -0.5f, 0.035f), new(0.15f, 0.04f, 0.28f), Paired: true),
        new(LeftShin, "Bot", ShapeKind.Box, leather, new(0, -0.42f, 0.02f), new(0.155f, 0.14f, 0.23f), Paired: true),
        new(LeftShin, "Konc", ShapeKind.Cylinder, leather, new(0, -0.32f, 0), new(0.165f, 0.07f, 0.165f), Paired: true),
    ];

    /// <summary>
    /// Low shoes without the shaft that Boots has, so the trouser leg stays visible down to the
    /// ankle. The upper spans y -0.495 to -0.405 round the foot at -0.45, and the sole's top is at
    /// -0.485, so the two overlap by 0.01 and no slit opens between them.
    /// </summary>
    private static FigurePart[] Shoes(Color leather) =>
    [
        new(LeftShin, "Taban", ShapeKind.Box, Palette.Lens, new(0, -0.5f, 0.035f), new(0.14f, 0.03f, 0.26f), Paired: true),
        new(LeftShin, "Ayakkabi", ShapeKind.Box, leather, new(0, -0.45f, 0.03f), new(0.145f, 0.09f, 0.23f), Paired: true),
    ];
}
