/*
 * Clicks, the property and the silent setter all meet in Set, which stores the state, updates the
 * checkmark and only then notifies, so listeners read the new state.
 */
namespace Harekat.Engine;

/// <summary>An on/off switch flipped by a click; its checkmark graphic is drawn only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Graphic? Checkmark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();
    public override void OnCloned() => OnValueChanged = new UiEvent<bool>();

    public bool IsOn { get => isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override void OnEnable() => UpdateVisuals();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        // Refreshes even when nothing changed: a new toggle set to off still has to hide its
        // checkmark.
        if (value == isOn) { UpdateVisuals(); return; }
        isOn = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void UpdateVisuals()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}
