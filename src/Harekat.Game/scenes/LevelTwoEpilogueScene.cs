using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt 1": the picture after level two, fading in.</summary>
public static class LevelTwoEpilogueScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("EpilogueCanvas", scene);
        UiBuilder.Panel(canvas, "Black", Color.Black);

        // The picture: a night sky over the crypt's hill, every piece fading with the sky.
        var sky = UiBuilder.Panel(canvas, "Picture", new Color(0.08f, 0.1f, 0.22f));
        canvas.GameObject.AddComponent<ImageFadeIn>().resim = sky;
        Piece(sky, "Horizon", new Color(0.35f, 0.2f, 0.3f), new(1280, 160), new(0, -120));
        Piece(sky, "Moon", new Color(0.95f, 0.93f, 0.8f), new(110, 110), new(360, 200), ImageShape.Circle);
        Piece(sky, "Hill", new Color(0.06f, 0.07f, 0.06f), new(1280, 260), new(0, -230));
        Piece(sky, "Crypt", new Color(0.14f, 0.13f, 0.14f), new(300, 180), new(-220, -40));
        Piece(sky, "CryptRoof", new Color(0.1f, 0.09f, 0.1f), new(360, 40), new(-220, 65));
        Piece(sky, "CryptDoor", new Color(0.9f, 0.55f, 0.2f), new(60, 100), new(-220, -80), ImageShape.RoundedRectangle);
        Piece(sky, "Cross", new Color(0.1f, 0.09f, 0.1f), new(16, 90), new(-220, 125));
        Piece(sky, "CrossBar", new Color(0.1f, 0.09f, 0.1f), new(56, 14), new(-220, 140));
        Piece(sky, "Agent", new Color(0.02f, 0.02f, 0.03f), new(26, 80), new(150, -60), ImageShape.RoundedRectangle);
        Piece(sky, "Player", new Color(0.02f, 0.02f, 0.03f), new(30, 90), new(200, -55), ImageShape.RoundedRectangle);
        var caption = UiBuilder.Text(sky, "Caption", "Ajan kurtarıldı. Sıradaki hedef: zindan.", 30, UiAnchor.Center, new Vector2(0, -300),
            new Vector2(1000, 46));
        caption.GameObject.AddComponent<GraphicAlphaLink>().source = sky;
    }

    private static void Piece(Image picture, string name, Color color, Vector2 size, Vector2 position, ImageShape shape = ImageShape.Rectangle)
    {
        var piece = UiBuilder.Image(picture, name, color, UiAnchor.Center, position, size, shape);
        piece.GameObject.AddComponent<GraphicAlphaLink>().source = picture;
    }
}
