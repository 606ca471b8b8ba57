using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>
/// Builds the scene "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt 1": the picture after level
/// two, fading in. Dawn breaks behind the hills; the crypt stands dark on the near hill with its door
/// still lit, and the player and the rescued agent walk away from it.
/// </summary>
public static class LevelTwoEpilogueScene
{
    private const float Horizon = -60;


    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("EpilogueCanvas", scene);
        UiBuilder.Panel(canvas, "Black", Color.Black);

        // The fading image is the night sky; the picture on it is drawn opaque and a black veil over it
        // clears as the sky appears, so the whole picture fades as one, without its layers showing through.
        var sky = UiBuilder.Panel(canvas, "Picture", Palette.Night);
        var fade = canvas.GameObject.AddComponent<ImageFadeIn>();
        fade.resim = sky;
        SkipKey.AddTo(canvas, fade.Skip);
        Piece(sky, "NightSky", Palette.Night, new(1280, 720), Vector2.Zero);
        SkyGlow(sky);
        Stars(sky);
        Halo(sky, "MoonHalo", Color.White, new(390, 235), 260, 0.035f);
        Piece(sky, "Moon", Palette.Moon, new(86, 86), new(390, 235), ImageShape.Circle);

        Piece(sky, "FarLand", Palette.FarHill, new(1280, 300), new(0, Horizon - 150));
        Piece(sky, "FarHill", Palette.FarHill, new(600, 600), new(-520, -300), ImageShape.Circle);
        Piece(sky, "FarHill", Palette.FarHill, new(700, 700), new(-120, -380), ImageShape.Circle);
        Piece(sky, "FarHill", Palette.FarHill, new(600, 600), new(330, -330), ImageShape.Circle);
        Piece(sky, "FarHill", Palette.FarHill, new(520, 520), new(640, -290), ImageShape.Circle);
        Piece(sky, "NearHill", Palette.NearHill, new(900, 900), new(-300, -560), ImageShape.Circle);
        Piece(sky, "NearHill", Palette.NearHill, new(1000, 1000), new(450, -620), ImageShape.Circle);

        Crypt(sky, new Vector2(-300, -115));
        Graves(sky);
        DeadTree(sky, new Vector2(560, -132));
        Walker(sky, "Player", new Vector2(-120, -148), 1f);
        Walker(sky, "Agent", new Vector2(-88, -162), 0.9f);

        UiBuilder.Text(sky, "Caption", "epilogue.caption", 30, UiAnchor.Center, new Vector2(0, -290),
            new Vector2(1000, 46), color: Palette.PaleText).Localized();

        var veil = UiBuilder.Panel(sky, "Veil", Color.Black);
        var link = veil.GameObject.AddComponent<GraphicAlphaLink>();
        link.source = sky;
        link.inverse = true;
    }

    /// <summary>From the horizon up, dawn orange through dusk purple into the night: two smooth glows over the night sky.</summary>
    private static void SkyGlow(Image sky)
    {
        const float height = 324;
        Piece(sky, "SkyBand", Palette.Dusk, new(1280, height), new(0, Horizon + height / 2), ImageShape.FadeUp);
        Piece(sky, "SkyBand", Palette.Dawn, new(1280, height * 0.4f), new(0, Horizon + height * 0.2f), ImageShape.FadeUp);
    }

    /// <summary>Stars scattered over the upper sky, the same every time.</summary>
    private static void Stars(Image sky)
    {
        for (int i = 1; i <= 28; i++)
        {
            float x = Fraction(i * 0.6180339f) * 1240 - 620;
            float y = 150 + Fraction(i * 0.4142136f) * 200;
            float size = i % 5 == 0 ? 4 : 2.5f;
            Piece(sky, "Star", Color.White.WithAlpha(i % 3 == 0 ? 0.9f : 0.55f), new(size, size), new(x, y), ImageShape.Circle);
        }
    }

    /// <summary>The crypt on the near hill, <paramref name="foot"/> the middle of its threshold.</summary>
    private static void Crypt(Image sky, Vector2 foot)
    {
        var tower = foot + new Vector2(-80, 0);
        Piece(sky, "CryptTower", Palette.Silhouette, new(70, 200), tower + new Vector2(0, 100));
        Steps(sky, "CryptSpire", tower + new Vector2(0, 200), 54, 14, 4);
        Cross(sky, "TowerCross", tower + new Vector2(0, 270), 40);
        Piece(sky, "TowerWindow", Palette.Lamplight.WithAlpha(0.8f), new(14, 30), tower + new Vector2(0, 150), ImageShape.RoundedRectangle);

        Piece(sky, "Crypt", Palette.Silhouette, new(240, 110), foot + new Vector2(0, 55));
        Steps(sky, "CryptRoof", foot + new Vector2(0, 110), 264, 14, 6);
        Cross(sky, "CryptCross", foot + new Vector2(0, 215), 36);

        Halo(sky, "DoorGlow", Palette.Lamplight, foot + new Vector2(0, 35), 130, 0.07f);
        Piece(sky, "CryptDoor", Palette.Lamplight, new(44, 70), foot + new Vector2(0, 35), ImageShape.RoundedRectangle);
    }

    /// <summary>A soft glow fading smoothly outwards from <paramref name="centre"/>, as bright in its middle as four faint discs laid over each other.</summary>
    private static void Halo(Image sky, string name, Color color, Vector2 centre, float size, float alpha) =>
        Piece(sky, name, color.WithAlpha(MathF.Min(1, alpha * 4)), new(size, size), centre, ImageShape.Glow);

    /// <summary>A stepped gable: <paramref name="count"/> courses narrowing upwards from <paramref name="bottom"/>.</summary>
    private static void Steps(Image sky, string name, Vector2 bottom, float width, float course, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float w = width * (1 - i / (float)count);
            Piece(sky, name, Palette.Silhouette, new(w, course + 1), bottom + new Vector2(0, course * (i + 0.5f)));
        }
    }

    private static void Cross(Image sky, string name, Vector2 centre, float height)
    {
        Piece(sky, name, Palette.Silhouette, new(6, height), centre);
        Piece(sky, name, Palette.Silhouette, new(height * 0.6f, 6), centre + new Vector2(0, height * 0.15f));
    }

    private static void Graves(Image sky)
    {
        // Feet a little below the hill's edge, so none of them floats.
        foreach (var (x, y, h) in new[] { (-440f, -136f, 30f), (-470f, -147f, 24f), (-500f, -161f, 28f) })
            Piece(sky, "Gravestone", Palette.Silhouette, new(18, h), new(x, y + h / 2), ImageShape.RoundedRectangle);
        Cross(sky, "GraveCross", new Vector2(-532, -160), 34);
    }

    private static void DeadTree(Image sky, Vector2 foot)
    {
        Piece(sky, "TreeTrunk", Palette.Silhouette, new(10, 100), foot + new Vector2(0, 50));
        Piece(sky, "TreeBranch", Palette.Silhouette, new(56, 6), foot + new Vector2(24, 72));
        Piece(sky, "TreeBranch", Palette.Silhouette, new(42, 6), foot + new Vector2(-18, 58));
        Piece(sky, "TreeTwig", Palette.Silhouette, new(6, 26), foot + new Vector2(50, 84));
        Piece(sky, "TreeTwig", Palette.Silhouette, new(6, 20), foot + new Vector2(-36, 68));
    }

    /// <summary>A standing figure seen from afar, <paramref name="foot"/> where it stands.</summary>
    private static void Walker(Image sky, string name, Vector2 foot, float scale)
    {
        Piece(sky, name, Palette.Silhouette, new Vector2(16, 46) * scale, foot + new Vector2(0, 23 * scale), ImageShape.RoundedRectangle);
        Piece(sky, name + "Head", Palette.Silhouette, new Vector2(15, 15) * scale, foot + new Vector2(0, 54 * scale), ImageShape.Circle);
    }

    private static void Piece(Image picture, string name, Color color, Vector2 size, Vector2 position, ImageShape shape = ImageShape.Rectangle) =>
        UiBuilder.Image(picture, name, color, UiAnchor.Center, position, size, shape);

    private static float Fraction(float x) => x - MathF.Floor(x);
}
