using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Lighting": the loading screen.</summary>
public static class LoadingScene
{
    private static readonly Vector2 BarAt = new(0, -90);
    private static readonly Vector2 BarSize = new(720, 22);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("LoadingCanvas", scene);
        UiBuilder.Panel(canvas, "Background", Palette.OpaqueBackdrop);
        FlowUi.Title(canvas, "Title", "HAREKAT", new Vector2(0, 120), 80);
        FlowUi.Rule(canvas, "TitleRule", new Vector2(0, 62), 260);

        // The frame is a slightly larger plate behind the bar, so the empty bar still reads as a bar.
        UiBuilder.Image(canvas, "ProgressFrame", Palette.Track, UiAnchor.Center, BarAt, BarSize + new Vector2(8, 8), ImageShape.RoundedRectangle);
        var bar = UiBuilder.Slider(canvas, "ProgressBar", 0, 1, 0, UiAnchor.Center, BarAt, BarSize, handle: false, fillColor: Palette.Accent);
        FlowUi.Track(bar).Color = new Color(0.08f, 0.09f, 0.1f);
        // The player can't move it, but it shouldn't look greyed out either.
        bar.Interactable = false;
        bar.DisabledTint = Color.White;

        var blinking = UiBuilder.Text(canvas, "LoadingLabel", "loading.label", 30, UiAnchor.Center, BarAt + new Vector2(0, -55), new Vector2(600, 50)).Localized();
        blinking.GameObject.AddComponent<TextYanipSonme>().text = blinking;

        UiBuilder.Text(canvas, "Tip", "loading.tip", 22, UiAnchor.Bottom, new Vector2(0, 50),
            new Vector2(1100, 36), color: Palette.DimText).Localized();

        canvas.GameObject.AddComponent<LoadingManager>().progressBar = bar;
    }
}
