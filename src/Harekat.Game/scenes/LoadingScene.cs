using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Lighting": the loading screen.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("LoadingCanvas", scene);
        UiBuilder.Panel(canvas, "Background", new Color(0.04f, 0.05f, 0.05f));
        UiBuilder.Image(canvas, "Stripe", new Color(0.18f, 0.24f, 0.16f), UiAnchor.Center, new Vector2(0, -40), new Vector2(1280, 6));
        FlowUi.Title(canvas, "Title", "HAREKAT", new Vector2(0, 150), 72);

        var bar = UiBuilder.Slider(canvas, "ProgressBar", 0, 1, 0, UiAnchor.Center, new Vector2(0, -100), new Vector2(720, 28), handle: false);
        bar.Interactable = false;

        var blinking = UiBuilder.Text(canvas, "LoadingLabel", "Yükleniyor...", 30, UiAnchor.Center, new Vector2(0, -160), new Vector2(600, 50));
        blinking.GameObject.AddComponent<TextYanipSonme>().text = blinking;

        canvas.GameObject.AddComponent<LoadingManager>().progressBar = bar;
    }
}
