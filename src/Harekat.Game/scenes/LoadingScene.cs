using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Lighting": the loading screen.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = FlowWidgets.Canvas(scene, "LoadingCanvas", 0);
        FlowWidgets.Panel(canvas, "Background", new Color(0.04f, 0.05f, 0.05f));
        FlowWidgets.Panel(canvas, "Stripe", new Color(0.18f, 0.24f, 0.16f), new Vector2(1280, 6), new Vector2(0, -40));
        var title = FlowWidgets.Label(canvas, "Title", "HAREKAT", new Vector2(0, 150), 72);
        title.Color = FlowWidgets.AccentColor;

        var bar = FlowWidgets.Slider(canvas, "ProgressBar", new Vector2(0, -100), new Vector2(720, 28), 0, 1, 0);
        bar.Interactable = false;

        var blinking = FlowWidgets.Label(canvas, "LoadingLabel", "Yükleniyor...", new Vector2(0, -160), 30);
        blinking.GameObject.AddComponent<TextYanipSonme>().text = blinking;

        canvas.AddComponent<LoadingManager>().progressBar = bar;
    }
}
