/*
 * Builds menu controls in code as scene objects with a rectangle and the components that draw them
 * or take input. Canvas makes the root, and its object or a descendant is then passed as parent to
 * the other builders. Those create their object through Child, which places it or stretches it
 * over the parent, and captions come from Label. Nothing built is kept here and no listeners are
 * attached, so the caller wires up the returned component.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the menus' canvas objects: panels, labels, buttons, sliders and toggles, laid out for 1280 × 720.</summary>
internal static class FlowWidgets
{
    /// <summary>
    /// Panel does not apply this itself; its caller passes a colour. At alpha 0.88 a little of what
    /// lies behind shows through.
    /// </summary>
    public static readonly Color PanelColor = new(0.05f, 0.07f, 0.06f, 0.88f);
    public static readonly Color ButtonColor = new(0.24f, 0.32f, 0.22f, 1f);
    public static readonly Color TextColor = new(0.93f, 0.93f, 0.88f, 1f);
    public static readonly Color AccentColor = new(0.95f, 0.75f, 0.25f, 1f);

    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.Create(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        Stretch(obj.AddComponent<RectTransform>());
        return obj;
    }

    /// <summary>A rectangle of colour; full-screen when no size is given.</summary>
    public static GameObject Panel(GameObject parent, string name, Color color, Vector2? size = null, Vector2 position = default)
    {
        var obj = Child(parent, name, size, position);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>
    /// Without a size the box is 800 wide and 1.6 times the font size high, so 24 gives 38.4.
    /// </summary>
    public static Text Label(GameObject parent, string name, string content, Vector2 position, float fontSize = 24, Vector2? size = null)
    {
        var obj = Child(parent, name, size ?? new Vector2(800, fontSize * 1.6f), position);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = TextColor;
        // Keeps the text from taking the pointer, so a press on a button's caption reaches the
        // button beneath it.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(GameObject parent, string name, string label, Vector2 position, Vector2? size = null)
    {
        var obj = Child(parent, name, size ?? new Vector2(320, 56), position);
        obj.AddComponent<Image>().Color = ButtonColor;
        var button = obj.AddComponent<Button>();
        var rect = obj.GetComponent<RectTransform>()!;
        // The caption is a child of the button with the same size, so it moves with the button and
        // covers its whole face.
        Label(obj, name + " Text", label, Vector2.Zero, 26, rect.SizeDelta);
        return button;
    }

    public static Slider Slider(GameObject parent, string name, Vector2 position, Vector2 size, float min, float max, float value, bool wholeNumbers = false)
    {
        var obj = Child(parent, name, size, position);
        obj.AddComponent<Image>().Color = ButtonColor;
        var slider = obj.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        slider.WholeNumbers = wholeNumbers;
        return slider;
    }

    /// <summary>A slider with its caption to the left.</summary>
    public static Slider LabelledSlider(GameObject parent, string name, string caption, Vector2 position, float min, float max, float value, bool wholeNumbers = false)
    {
        // With centred pivots the caption spans -380 to -80 about the position and the track -30
        // to 330, a gap of 50.
        Label(parent, name + " Label", caption, position + new Vector2(-230, 0), 22, new Vector2(300, 36));
        return Slider(parent, name, position + new Vector2(150, 0), new Vector2(360, 24), min, max, value, wholeNumbers);
    }

    /// <summary>A toggle with its caption to the right.</summary>
    public static Toggle Toggle(GameObject parent, string name, string caption, Vector2 position, bool isOn)
    {
        var obj = Child(parent, name, new Vector2(36, 36), position + new Vector2(-180, 0));
        obj.AddComponent<Image>().Color = ButtonColor;
        var toggle = obj.AddComponent<Toggle>();
        toggle.IsOn = isOn;
        Label(parent, name + " Label", caption, position + new Vector2(40, 0), 22, new Vector2(400, 36));
        return toggle;
    }

    /// <summary>
    /// A null size means fill the parent, and the position is then ignored.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2? size, Vector2 position)
    {
        var obj = parent.Scene.Create(name);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<RectTransform>();
        if (size is { } s)
        {
            rect.SizeDelta = s;
            rect.AnchoredPosition = position;
        }
        else Stretch(rect);
        return obj;
    }

    private static void Stretch(RectTransform rect)
    {
        // Anchors on opposite corners with a zero size delta make the rectangle match its parent's
        // size, even when that changes.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }
}
