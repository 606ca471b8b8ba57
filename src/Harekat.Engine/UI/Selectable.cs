namespace Harekat.Engine;

/// <summary>
/// A control that can be made unusable: then it is drawn greyed out and ignores the pointer,
/// though it still covers what lies beneath it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Color DefaultPressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Color DefaultDisabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool Interactable = true;
    /// <summary>The graphic that darkens while pressed (the button's background, the slider's handle).</summary>
    public Graphic? TargetGraphic;
    public Color PressedTint = DefaultPressedTint;
    public Color DisabledTint = DefaultDisabledTint;

    public static readonly Color DefaultHighlightTint = new(1.3f, 1.3f, 1.3f, 1f);

    /// <summary>A pointer went down on the control and has not been released.</summary>
    public bool IsPressed { get; private set; }
    /// <summary>The mouse is over the control.</summary>
    public bool IsHovered { get; set; }
    /// <summary>The control is the one the keyboard or gamepad works now.</summary>
    public bool IsFocused { get; set; }
    public Color HighlightTint = DefaultHighlightTint;

    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    internal Color TintFor(Graphic graphic)
    {
        if (!Interactable) return DisabledTint;
        if (IsPressed && graphic == TargetGraphic) return PressedTint;
        if ((IsHovered || IsFocused) && graphic == TargetGraphic) return HighlightTint;
        return Color.White;
    }

    public virtual void OnPointerDown(PointerEventData data) { if (IsInteractable) IsPressed = true; }
    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;
    public override void OnDisable() => IsPressed = IsHovered = IsFocused = false;
}

public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();
    public override void OnCloned() => OnClick = new UiEvent();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
