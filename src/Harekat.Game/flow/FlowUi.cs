using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The menus' look: their colours, cards, titles and a slider row with its caption and value.</summary>
internal static class FlowUi
{
    public static readonly Color Accent = new(0.95f, 0.75f, 0.25f);
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.04f, 0.92f);
    /// <summary>A full-screen panel that hides whatever it opens over.</summary>
    public static readonly Color OpaqueBackdrop = new(0.04f, 0.05f, 0.06f);
    public static readonly Color CardColor = new(0.09f, 0.1f, 0.12f, 0.94f);
    /// <summary>A slider's empty track: light enough to read against a card.</summary>
    public static readonly Color TrackColor = new(0.3f, 0.32f, 0.36f);
    public static readonly Color DimText = new(0.72f, 0.74f, 0.78f);
    public static readonly Vector2 ButtonSize = new(320, 56);

    /// <summary>Width of a slider row: caption, track, value.</summary>
    public const float RowWidth = 640;

    /// <summary>A rounded card that groups a screen's controls.</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size) =>
        UiBuilder.Image(parent, name, CardColor, UiAnchor.Center, position, size, ImageShape.RoundedRectangle);

    /// <summary>
    /// A slider row centred at <paramref name="position"/>: the caption right-aligned on the left, the
    /// track in the middle and the current value on the right.
    /// </summary>
    public static Slider LabelledSlider(Component parent, string name, string caption, Vector2 position, float min, float max, float value,
        SliderReadout.Format format, bool wholeNumbers = false)
    {
        UiBuilder.Text(parent, name + " Caption", caption, 24, UiAnchor.Center, position + new Vector2(-205, 0), new Vector2(230, 40),
            TextAlignment.MiddleRight);
        var slider = UiBuilder.Slider(parent, name, min, max, value, UiAnchor.Center, position + new Vector2(80, 0), new Vector2(300, 24),
            wholeNumbers, fillColor: Accent);
        Track(slider).Color = TrackColor;
        var readout = UiBuilder.Text(parent, name + " Value", "", 24, UiAnchor.Center, position + new Vector2(285, 0), new Vector2(70, 40),
            TextAlignment.MiddleLeft, Accent);
        readout.GameObject.AddComponent<SliderReadout>().Bind(slider, readout, format);
        return slider;
    }

    /// <summary>The slider's "Background" image, the empty part of its track.</summary>
    public static Image Track(Slider slider) => slider.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;

    public static Text Title(Component parent, string name, string content, Vector2 position, float fontSize = 48) =>
        UiBuilder.Text(parent, name, content, fontSize, UiAnchor.Center, position, new Vector2(1000, fontSize * 1.5f), color: Accent);

    /// <summary>A thin accent rule under a title.</summary>
    public static Image Rule(Component parent, string name, Vector2 position, float width) =>
        UiBuilder.Image(parent, name, Accent.WithAlpha(0.7f), UiAnchor.Center, position, new Vector2(width, 3));
}
