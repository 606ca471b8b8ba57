namespace Harekat.Engine;

/// <summary>
/// Something drawn on the canvas with a colour (its alpha included); it can receive pointer events.
/// The rectangle comes from the object's <see cref="RectTransform"/>.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    /// <summary>Whether the pointer can land on it; a fully transparent image still catches the pointer.</summary>
    public bool RaycastTarget = true;

    public RectTransform? Rect => GameObject.GetComponent<RectTransform>();

    /// <summary>The colour to draw with: the own colour, greyed out under an unusable control, darkened while pressed.</summary>
    public Color DrawColor
    {
        get
        {
            var control = GetComponentInParent<Selectable>();
            return control == null ? Color : Multiply(Color, control.TintFor(this));
        }
    }

    /// <summary>Whether this is the face of the control the keyboard or gamepad works now: drawn with a frame round it.</summary>
    public bool ShowsFocus => GetComponentInParent<Selectable>() is { IsFocused: true } control && control.TargetGraphic == this;

    /// <summary>The canvas this graphic is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

/// <summary>How an image is drawn inside its rectangle.</summary>
public enum ImageShape
{
    Rectangle, RoundedRectangle, Circle, Ring,
    /// <summary>The colour along the edges, fading to clear towards the middle, which stays see-through.</summary>
    Vignette,
    /// <summary>A stretch of the ring: <see cref="Image.ArcSpan"/> degrees of it, centred on <see cref="Image.ArcAngle"/>.</summary>
    Arc,
    /// <summary>The colour along the bottom edge, fading smoothly to clear at the top: a glow over a horizon.</summary>
    FadeUp,
    /// <summary>A disc of the colour in the middle, fading smoothly to clear at its rim: a halo.</summary>
    Glow,
}

public sealed class Image : Graphic
{
    public ImageShape Shape = ImageShape.Rectangle;
    /// <summary>Where an <see cref="ImageShape.Arc"/> is centred: degrees clockwise from straight up.</summary>
    public float ArcAngle;
    /// <summary>How much of the ring an <see cref="ImageShape.Arc"/> covers, in degrees.</summary>
    public float ArcSpan = 45;
}

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label; its size is in the canvas's reference units.</summary>
public sealed class Text : Graphic
{
    public string Content = "";
    public float FontSize = 24;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    /// <summary>
    /// A rounded plate drawn behind each line, as wide as the line's letters and a little more: it
    /// keeps the text readable over any background, in any language. Clear (the default) draws none;
    /// its alpha follows the text's.
    /// </summary>
    public Color Backdrop = new(0, 0, 0, 0);
    /// <summary>
    /// A thin edge round every letter, for numbers and short labels over the view where a plate would
    /// hide too much: light text reads on sand and dark text on sky. Clear (the default) draws none;
    /// its alpha follows the text's.
    /// </summary>
    public Color Outline = new(0, 0, 0, 0);
    /// <summary>Lines wider than the box are broken at spaces to fit it (<see cref="TextFitting"/>); off, the text keeps its own lines.</summary>
    public bool Wrap;

    /// <summary>The font size in screen pixels after the canvas scaling.</summary>
    public float ScaledFontSize => FontSize * Transform.LossyScale.Y;
}
