using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The menus' look: their colours and a slider with its caption.</summary>
internal static class FlowUi
{
    public static readonly Color Accent = new(0.95f, 0.75f, 0.25f);
    public static readonly Color Backdrop = new(0.03f, 0.04f, 0.04f, 0.95f);
    public static readonly Vector2 ButtonSize = new(320, 56);

    /// <summary>A slider centred at <paramref name="position"/> with its caption to the left.</summary>
    public static Slider LabelledSlider(Component parent, string name, string caption, Vector2 position, float min, float max, float value,
        bool wholeNumbers = false)
    {
        UiBuilder.Text(parent, name + " Caption", caption, 24, UiAnchor.Center, position + new Vector2(-210, 0), new Vector2(300, 40),
            TextAlignment.MiddleRight);
        return UiBuilder.Slider(parent, name, min, max, value, UiAnchor.Center, position + new Vector2(150, 0), new Vector2(360, 28), wholeNumbers);
    }

    public static Text Title(Component parent, string name, string content, Vector2 position, float fontSize = 48) =>
        UiBuilder.Text(parent, name, content, fontSize, UiAnchor.Center, position, new Vector2(1000, fontSize * 1.5f), color: Accent);
}
