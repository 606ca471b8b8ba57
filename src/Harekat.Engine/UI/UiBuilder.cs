using System.Numerics;

namespace Harekat.Engine;

/// <summary>Where an element sits in its parent: the anchor point, which is also the element's own pivot.</summary>
public enum UiAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Builds canvases and widgets for scene code. Sizes and positions are in the canvas's reference
/// units (1280 x 720 unless told otherwise); a position is the offset from the anchor point, +Y up.
/// Every element gets a <see cref="RectTransform"/>; labels do not catch the pointer.
/// </summary>
public static class UiBuilder
{
    public static readonly Color PanelColor = new(0.08f, 0.09f, 0.11f, 0.85f);
    public static readonly Color ButtonColor = new(0.22f, 0.24f, 0.29f, 0.95f);
    public static readonly Color TrackColor = new(0.15f, 0.15f, 0.17f, 0.9f);
    public static readonly Color FillColor = new(0.35f, 0.75f, 0.35f, 1f);
    public static readonly Color LabelColor = Color.White;

    /// <summary>A screen-space canvas at the root of <paramref name="scene"/> (default: the running scene).</summary>
    public static Canvas Canvas(string name, Scene? scene = null, int sortOrder = 0, Vector2? referenceResolution = null)
    {
        var obj = new GameObject(name, scene);
        var canvas = new Canvas { SortOrder = sortOrder };
        if (referenceResolution is { } r) canvas.ReferenceResolution = r;
        obj.AddComponent(canvas);
        obj.AddComponent<RectTransform>();
        canvas.FitToScreen();
        return canvas;
    }

    /// <summary>An empty element (a group, a container) placed in <paramref name="parent"/>.</summary>
    public static RectTransform Element(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent.GameObject.Scene);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<RectTransform>();
        Place(rect, anchor, position, size);
        return rect;
    }

    /// <summary>An image filling its parent (a background, a full-screen overlay), inset by <paramref name="inset"/> on every side.</summary>
    public static Image Panel(Component parent, string name, Color? color = null, float inset = 0)
    {
        var rect = Element(parent, name, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        Stretch(rect, inset);
        return AddImage(rect, color ?? PanelColor);
    }

    public static Image Image(Component parent, string name, Color color, UiAnchor anchor, Vector2 position, Vector2 size,
        ImageShape shape = ImageShape.Rectangle)
    {
        var image = AddImage(Element(parent, name, anchor, position, size), color);
        image.Shape = shape;
        return image;
    }

    public static Text Text(Component parent, string name, string content, float fontSize, UiAnchor anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var text = new Text { Content = content, FontSize = fontSize, Alignment = alignment, Color = color ?? LabelColor, RaycastTarget = false };
        Element(parent, name, anchor, position, size).GameObject.AddComponent(text);
        return text;
    }

    /// <summary>A button with a background image and a centred label (a child named "Label").</summary>
    public static Button Button(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Action? onClick = null, float fontSize = 28, Color? color = null)
    {
        var background = Image(parent, name, color ?? ButtonColor, anchor, position, size, ImageShape.RoundedRectangle);
        var button = new Button { TargetGraphic = background };
        background.GameObject.AddComponent(button);
        var text = Text(background, "Label", label, fontSize, UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        Stretch(text.Rect!, 0);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A horizontal slider: "Background", "Fill Area/Fill" and, unless <paramref name="handle"/> is false
    /// (a health bar), "Handle Slide Area/Handle". Its value is set without notifying.
    /// </summary>
    public static Slider Slider(Component parent, string name, float min, float max, float value, UiAnchor anchor, Vector2 position, Vector2 size,
        bool wholeNumbers = false, bool handle = true, Color? fillColor = null)
    {
        var root = Element(parent, name, anchor, position, size);
        var background = AddImage(Element(root, "Background", UiAnchor.Center, Vector2.Zero, Vector2.Zero), TrackColor);
        Stretch(background.Rect!, 0);
        float handleWidth = handle ? MathF.Max(12, size.Y) : 0;

        var fillArea = Element(root, "Fill Area", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        Stretch(fillArea, 0);
        var fill = AddImage(Element(fillArea, "Fill", UiAnchor.Left, Vector2.Zero, Vector2.Zero), fillColor ?? FillColor);
        fill.Rect!.SizeDelta = Vector2.Zero;
        fill.Rect.Pivot = new Vector2(0, 0.5f);

        var slider = new Slider { FillRect = fill.Rect };
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        if (handle)
        {
            var area = Element(root, "Handle Slide Area", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
            Stretch(area, 0);
            area.SizeDelta = new Vector2(-handleWidth, 0);
            var knob = AddImage(Element(area, "Handle", UiAnchor.Center, Vector2.Zero, new Vector2(handleWidth, 0)), Color.White);
            knob.Shape = ImageShape.Circle;
            slider.HandleRect = knob.Rect;
            slider.TargetGraphic = knob;
        }
        root.GameObject.AddComponent(slider);
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box ("Background") with a "Checkmark" on the left and a "Label" beside it; box and label both flip it.</summary>
    public static Toggle Toggle(Component parent, string name, string label, bool isOn, UiAnchor anchor, Vector2 position, Vector2 size,
        float fontSize = 26)
    {
        var root = Element(parent, name, anchor, position, size);
        float box = size.Y;
        var background = Image(root, "Background", ButtonColor, UiAnchor.Left, Vector2.Zero, new Vector2(box, box), ImageShape.RoundedRectangle);
        var check = Image(background, "Checkmark", FillColor, UiAnchor.Center, Vector2.Zero, new Vector2(box * 0.6f, box * 0.6f));
        var text = Text(root, "Label", label, fontSize, UiAnchor.Left, new Vector2(box * 1.3f, 0), new Vector2(MathF.Max(0, size.X - box * 1.3f), size.Y),
            TextAlignment.MiddleLeft);
        text.RaycastTarget = true; // a press on the label flips the toggle too
        var toggle = new Toggle { TargetGraphic = background, Checkmark = check };
        toggle.SetIsOnWithoutNotify(isOn);
        root.GameObject.AddComponent(toggle);
        return toggle;
    }

    /// <summary>Anchors and pivots <paramref name="rect"/> at <paramref name="anchor"/>, offset by <paramref name="position"/>, sized <paramref name="size"/>.</summary>
    public static RectTransform Place(RectTransform rect, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var point = AnchorPoint(anchor);
        rect.SetAnchors(point, point);
        rect.Pivot = point;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Stretches <paramref name="rect"/> over its parent, <paramref name="inset"/> in from every edge.</summary>
    public static RectTransform Stretch(RectTransform rect, float inset)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    public static Vector2 AnchorPoint(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => new(0, 1),
        UiAnchor.Top => new(0.5f, 1),
        UiAnchor.TopRight => new(1, 1),
        UiAnchor.Left => new(0, 0.5f),
        UiAnchor.Right => new(1, 0.5f),
        UiAnchor.BottomLeft => new(0, 0),
        UiAnchor.Bottom => new(0.5f, 0),
        UiAnchor.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    private static Image AddImage(RectTransform rect, Color color)
    {
        var image = new Image { Color = color };
        rect.GameObject.AddComponent(image);
        return image;
    }
}
