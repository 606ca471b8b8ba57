using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;

namespace Harekat.Game.Ui;

/// <summary>The menus' look, in the palette's colours: cards, titles and a slider row with its caption and value.</summary>
internal static class FlowUi
{
    public static readonly Vector2 ButtonSize = new(320, 56);

    /// <summary>Width of a slider row: caption, track, value.</summary>
    public const float RowWidth = 640;

    /// <summary>A rounded card that groups a screen's controls.</summary>
    public static Image Card(Component parent, string name, Vector2 position, Vector2 size, UiAnchor anchor = UiAnchor.Center) =>
        UiBuilder.Image(parent, name, Palette.Card, anchor, position, size, ImageShape.RoundedRectangle);

    /// <summary>
    /// A slider row centred at <paramref name="position"/>: the caption right-aligned on the left, the
    /// track in the middle and the current value on the right.
    /// </summary>
    public static Slider LabelledSlider(Component parent, string name, string caption, Vector2 position, float min, float max, float value,
        SliderReadout.Format format, bool wholeNumbers = false)
    {
        UiBuilder.Text(parent, name + " Caption", caption, 24, UiAnchor.Center, position + new Vector2(-205, 0), new Vector2(230, 40),
            TextAlignment.MiddleRight).Localized();
        var slider = UiBuilder.Slider(parent, name, min, max, value, UiAnchor.Center, position + new Vector2(80, 0), new Vector2(300, 24),
            wholeNumbers, fillColor: Palette.Accent);
        Track(slider).Color = Palette.Track;
        var readout = UiBuilder.Text(parent, name + " Value", "", 24, UiAnchor.Center, position + new Vector2(285, 0), new Vector2(70, 40),
            TextAlignment.MiddleLeft, Palette.Accent);
        readout.GameObject.AddComponent<SliderReadout>().Bind(slider, readout, format);
        return slider;
    }

    /// <summary>The slider's "Background" image, the empty part of its track.</summary>
    public static Image Track(Slider slider) => slider.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;

    public static Text Title(Component parent, string name, string content, Vector2 position, float fontSize = 48,
        UiAnchor anchor = UiAnchor.Center, float width = 1000) =>
        UiBuilder.Text(parent, name, content, fontSize, anchor, position, new Vector2(width, fontSize * 1.5f), color: Palette.Accent).Localized();

    /// <summary>A thin accent rule under a title.</summary>
    public static Image Rule(Component parent, string name, Vector2 position, float width) =>
        UiBuilder.Image(parent, name, Palette.Accent.WithAlpha(0.7f), UiAnchor.Center, position, new Vector2(width, 3));
}
