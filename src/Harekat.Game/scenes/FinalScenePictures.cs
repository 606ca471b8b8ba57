using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>
/// The two pictures that end the final scene, full-screen and transparent until their ending fades
/// them in, with the one control each ending shows. Success: the helicopter falls burning over the
/// city at sunset while the player lowers the launcher on the roof. Failure: night comes down, the
/// helicopter's light dwindles over the skyline and the player stands alone. Every piece of a
/// picture is built invisible and follows the picture's own alpha, so the whole picture fades as one.
/// </summary>
public static class FinalScenePictures
{
    /// <summary>Over the scene's screen and the start panel.</summary>
    public const int SortOrder = 30;

    public sealed record Result(Image Success, Image Failure, GameObject CreditsButton, GameObject RestartButton);

    private const float Horizon = -90;

    public static Result Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("Sonuc", scene, SortOrder);
        var success = Success(canvas);
        var failure = Failure(canvas);

        var credits = canvas.GameObject.AddComponent<CreditsGcis>();
        var restart = canvas.GameObject.AddComponent<RestratButton>();
        var creditsButton = UiBuilder.Button(canvas, "CreditsButonu", "final.credits", UiAnchor.Bottom, new Vector2(0, 60), FlowUi.ButtonSize,
            credits.Credıts, color: new Color(0.55f, 0.4f, 0.1f, 0.95f)).Localized().GameObject;
        var restartButton = UiBuilder.Button(canvas, "RestartButonu", "hud.retry", UiAnchor.Bottom, new Vector2(0, 60), FlowUi.ButtonSize,
            restart.Rsetart, color: new Color(0.55f, 0.15f, 0.1f, 0.95f)).Localized().GameObject;
        creditsButton.SetActive(false);
        restartButton.SetActive(false);
        // Each ending's one control answers Enter or the pad's south button as well as a click.
        var keys = canvas.GameObject.AddComponent<MenuNavigator>();
        keys.screens.Add(new MenuScreen(creditsButton));
        keys.screens.Add(new MenuScreen(restartButton));
        return new Result(success, failure, creditsButton, restartButton);
    }

    private static Image Success(Canvas canvas)
    {
        var picture = Picture(canvas, "BasariliResim", new Color(0.3f, 0.18f, 0.38f));
        Sky(picture, new Color(0.98f, 0.6f, 0.3f), new Color(0.8f, 0.35f, 0.4f), new Color(0.3f, 0.18f, 0.38f));
        Glow(picture, "Gunes", new Color(1f, 0.85f, 0.5f), new Vector2(-380, 60), 260, 0.12f);
        Piece(picture, "Gunes", new Color(1f, 0.82f, 0.45f), new(130, 130), new(-380, 60), ImageShape.Circle);
        Skyline(picture, 0.6f);

        // The helicopter going down on the right, on fire, its smoke drawn back up the way it came.
        for (int i = 0; i < 9; i++)
        {
            float d = 18 + i * 7;
            var at = new Vector2(300 - i * 36, 72 + i * 11);
            Piece(picture, "Duman", new Color(0.22f, 0.2f, 0.22f, 0.85f - i * 0.07f), new(d, d), at, ImageShape.Circle);
        }
        var heli = new Vector2(340, 50);
        Helicopter(picture, heli, 1.3f);
        Glow(picture, "Alev", new Color(1f, 0.55f, 0.15f), heli + new Vector2(-10, 8), 120, 0.25f);
        Piece(picture, "Alev", new Color(1f, 0.6f, 0.15f), new(46, 46), heli + new Vector2(-18, 10), ImageShape.Circle);
        Piece(picture, "Alev", new Color(1f, 0.9f, 0.4f), new(22, 22), heli + new Vector2(-14, 12), ImageShape.Circle);

        Rooftop(picture);
        Soldier(picture, new Vector2(-120, -250), raised: false);
        Caption(picture, "final.successTitle", "final.successText", Palette.Accent);
        return picture;
    }

    private static Image Failure(Canvas canvas)
    {
        var picture = Picture(canvas, "BasarisizResim", new Color(0.04f, 0.05f, 0.12f));
        Sky(picture, new Color(0.45f, 0.12f, 0.12f), new Color(0.16f, 0.08f, 0.2f), new Color(0.04f, 0.05f, 0.12f));
        for (int i = 1; i <= 22; i++)
        {
            float x = Fraction(i * 0.6180339f) * 1240 - 620;
            float y = 120 + Fraction(i * 0.4142136f) * 220;
            Piece(picture, "Yildiz", Color.White.WithAlpha(i % 3 == 0 ? 0.85f : 0.5f), new(3, 3), new(x, y), ImageShape.Circle);
        }
        Skyline(picture, 0.9f);

        // Far off over the skyline and climbing, only its shape against the last light and its beacon.
        var heli = new Vector2(420, 110);
        Helicopter(picture, heli, 0.45f);
        Glow(picture, "Isik", Palette.FailRed, heli + new Vector2(0, 12), 30, 0.3f);

        Rooftop(picture);
        Soldier(picture, new Vector2(-120, -250), raised: true);
        Caption(picture, "final.failureTitle", "final.failureText", Palette.FailRed);
        return picture;
    }

    /// <summary>The full-screen image that fades: the sky colour at the top, see-through until its ending.</summary>
    private static Image Picture(Canvas canvas, string name, Color top)
    {
        var picture = UiBuilder.Panel(canvas, name, top.WithAlpha(0));
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>Bands from the horizon up: from <paramref name="low"/> through <paramref name="middle"/> to <paramref name="high"/>.</summary>
    private static void Sky(Image picture, Color low, Color middle, Color high)
    {
        const int bands = 20;
        const float height = 24;
        for (int i = 0; i < bands; i++)
        {
            float t = i / (float)(bands - 1);
            var color = t < 0.4f ? Color.Lerp(low, middle, t / 0.4f) : Color.Lerp(middle, high, (t - 0.4f) / 0.6f);
            Piece(picture, "Gok", color, new(1280, height + 1), new(0, Horizon + height * (i + 0.5f)));
        }
        Piece(picture, "Ufuk", low, new(1280, 300), new(0, Horizon - 150));
    }

    /// <summary>Towers along the horizon, a few windows lit; <paramref name="dark"/> dims the windows with the hour.</summary>
    private static void Skyline(Image picture, float dark)
    {
        float x = -640;
        int n = 0;
        while (x < 640)
        {
            n++;
            float w = 50 + Fraction(n * 0.618f) * 70;
            float h = 60 + Fraction(n * 0.414f) * 170;
            // Down to the roof's edge, so no sky shows below the city.
            Piece(picture, "Kule", Palette.Silhouette, new(w + 2, h + 90), new(x + w / 2, Horizon + h / 2 - 75));
            for (int k = 0; k < 4; k++)
                if (Fraction((n + k) * 0.377f) > 0.55f)
                    Piece(picture, "Pencere", Palette.Lamplight.WithAlpha(1 - dark * 0.5f), new(6, 8),
                        new(x + 12 + k * (w - 24) / 3, Horizon - 10 + Fraction(n * 0.29f + k * 0.13f) * (h - 40)));
            x += w;
        }
    }

    /// <summary>A helicopter side on, facing right, <paramref name="scale"/> times the size drawn at 1.</summary>
    private static void Helicopter(Image picture, Vector2 at, float scale)
    {
        Piece(picture, "HeliGovde", Palette.Silhouette, new Vector2(70, 32) * scale, at, ImageShape.RoundedRectangle);
        Piece(picture, "HeliKuyruk", Palette.Silhouette, new Vector2(60, 8) * scale, at + new Vector2(-55, 6) * scale);
        Piece(picture, "HeliDikey", Palette.Silhouette, new Vector2(8, 22) * scale, at + new Vector2(-84, 14) * scale);
        Piece(picture, "HeliMil", Palette.Silhouette, new Vector2(6, 10) * scale, at + new Vector2(0, 20) * scale);
        Piece(picture, "HeliPervane", Palette.Silhouette, new Vector2(120, 4) * scale, at + new Vector2(0, 26) * scale);
        Piece(picture, "HeliKizak", Palette.Silhouette, new Vector2(60, 4) * scale, at + new Vector2(0, -22) * scale);
    }

    private static void Rooftop(Image picture)
    {
        Piece(picture, "Cati", new Color(0.08f, 0.07f, 0.09f), new(1280, 150), new(0, -285));
        Piece(picture, "Korkuluk", new Color(0.14f, 0.12f, 0.14f), new(1280, 14), new(0, -205));
    }

    /// <summary>The player from behind on the roof; the launcher raised at the sky, or lowered along the side.</summary>
    private static void Soldier(Image picture, Vector2 foot, bool raised)
    {
        Piece(picture, "AskerBacak", Palette.Figure, new(34, 60), foot + new Vector2(0, 30), ImageShape.RoundedRectangle);
        Piece(picture, "AskerGovde", Palette.Figure, new(52, 70), foot + new Vector2(0, 92), ImageShape.RoundedRectangle);
        Piece(picture, "AskerBas", Palette.Figure, new(30, 30), foot + new Vector2(0, 140), ImageShape.Circle);
        if (raised) Piece(picture, "Roketatar", Palette.Figure, new(14, 90), foot + new Vector2(34, 60), ImageShape.RoundedRectangle);
        else Piece(picture, "Roketatar", Palette.Figure, new(96, 16), foot + new Vector2(44, 118), ImageShape.RoundedRectangle);
    }

    private static void Caption(Image picture, string title, string line, Color color)
    {
        Link(UiBuilder.Text(picture, "Baslik", title, 72, UiAnchor.Top, new Vector2(0, -70), new Vector2(1100, 100), color: color).Localized(), picture);
        Link(UiBuilder.Text(picture, "Aciklama", line, 30, UiAnchor.Top, new Vector2(0, -160), new Vector2(1100, 46), color: Color.White).Localized(), picture);
    }

    /// <summary>A soft light: discs growing fainter outwards.</summary>
    private static void Glow(Image picture, string name, Color color, Vector2 centre, float size, float alpha)
    {
        for (int i = 0; i < 4; i++)
        {
            float d = size * (1 - i * 0.2f);
            Piece(picture, name, color.WithAlpha(alpha), new(d, d), centre, ImageShape.Circle);
        }
    }

    private static void Piece(Image picture, string name, Color color, Vector2 size, Vector2 position, ImageShape shape = ImageShape.Rectangle)
    {
        var piece = UiBuilder.Image(picture, name, color, UiAnchor.Center, position, size, shape);
        piece.RaycastTarget = false;
        Link(piece, picture);
    }

    private static void Link(Graphic piece, Image picture)
    {
        piece.GameObject.AddComponent(new GraphicAlphaLink { source = picture, alpha = piece.Color.A });
        piece.Color = piece.Color.WithAlpha(0);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
