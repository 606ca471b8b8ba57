using System.Numerics;

namespace Harekat.Engine;

/// <summary>The root of a screen-space canvas: it scales its children with the screen.</summary>
public sealed class Canvas : Component
{
    /// <summary>The layout is authored for this screen size and scaled to the real one.</summary>
    public Vector2 ReferenceResolution = new(1280, 720);
    /// <summary>Canvases with a higher order draw on top and receive pointer events first.</summary>
    public int SortOrder;
}

/// <summary>A UI element's rectangle, anchored in its parent's rectangle.</summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 SizeDelta = new(100, 100);
    public Vector2 AnchoredPosition;
}

/// <summary>Something drawn on the canvas with a colour; it can receive pointer events.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;
}

public sealed class Image : Graphic { }

public sealed class Text : Graphic
{
    public string Content = "";
    public float FontSize = 24;
}

/// <summary>A control that can be made unusable (drawn greyed out, ignores the pointer).</summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;
}

public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();
    public override void OnCloned() => OnClick = new UiEvent();
}

public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1;
    public bool WholeNumbers;
    public float Value;
    public UiEvent<float> OnValueChanged { get; private set; } = new();
    public override void OnCloned() => OnValueChanged = new UiEvent<float>();
}

public sealed class Toggle : Selectable
{
    public bool IsOn;
    public UiEvent<bool> OnValueChanged { get; private set; } = new();
    public override void OnCloned() => OnValueChanged = new UiEvent<bool>();
}
