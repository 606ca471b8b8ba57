/*
 * Every route to a new value (the properties, the silent setter, a press, a drag) ends in Set,
 * which limits and stores it, moves the visuals and then tells listeners. Pointer input travels
 * from MoveTo through NormalizedValue, and UpdateVisuals turns that same fraction back into
 * anchors. The press stores a grab offset that later drags subtract.
 */
using System.Numerics;

namespace Harekat.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value in a range, shown as a fill and a handle and changed by pressing or dragging on it.
/// The value is always clamped to the range (and rounded when <see cref="WholeNumbers"/>); listeners
/// hear of a change only when the value actually changes.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private bool wholeNumbers;
    private float value;
    private Vector2 grabOffset;

    /// <summary>
    /// A plain field: changing it moves nothing until the next Set or OnEnable redraws.
    /// </summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect;
    /// <summary>Placed at the value along its parent, the track.</summary>
    public RectTransform? HandleRect;

    public UiEvent<float> OnValueChanged { get; private set; } = new();
    public override void OnCloned() => OnValueChanged = new UiEvent<float>();

    /// <summary>
    /// Passes the current value through Set again, so narrowing the range can change the value and
    /// notify listeners.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        // An empty range gives 0, avoiding a division by zero.
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Set(minValue + (maxValue - minValue) * Math.Clamp(value, 0, 1), true);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnEnable() => UpdateVisuals();

    private void Set(float input, bool notify)
    {
        // NaN passes through Clamp and equals nothing, so it would be stored and announced.
        if (float.IsNaN(input)) return;
        // Bounds may be given in reverse; Math.Clamp throws if its minimum exceeds its maximum.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float next = Math.Clamp(input, lo, hi);
        if (wholeNumbers) next = MathF.Round(next);
        // An unchanged value can still need a redraw: at 5, raising the maximum from 10 to 20
        // moves the fraction from 0.5 to 0.25.
        if (next == value) { UpdateVisuals(); return; }
        value = next;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable) return;
        // Grabbing the handle keeps it under the finger; pressing elsewhere jumps there.
        grabOffset = Vector2.Zero;
        // With the handle's centre at x 100, a press at 105 stores 5, so dragging to 125 puts the
        // centre at 120.
        if (HandleRect != null && HandleRect.IsActiveAndEnabled && HandleRect.ScreenRect.Contains(data.Position))
            grabOffset = data.Position - HandleRect.ScreenRect.Center;
        else
            MoveTo(data.Position);
    }

    /// <summary>
    /// Runs after the press and before any movement, so the drag begins without the threshold
    /// distance.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable) MoveTo(data.Position - grabOffset);
    }

    private void MoveTo(Vector2 screenPosition)
    {
        var track = TrackRect();
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float length = horizontal ? track.Width : track.Height;
        if (length <= 0) return;
        // On a track from 100, 200 wide, x 150 gives 0.25, or 0.75 when reversed. NormalizedValue
        // clamps positions beyond the ends.
        float t = horizontal ? (screenPosition.X - track.X) / length : (screenPosition.Y - track.Y) / length;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1 - t;
        NormalizedValue = t;
    }

    private ScreenRect TrackRect()
    {
        // The handle's parent comes first because the handle's anchors are fractions of that
        // rectangle, which may be shorter than the slider.
        var track = HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
                    ?? FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
                    ?? GameObject.GetComponent<RectTransform>();
        return track?.ScreenRect ?? default;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (FillRect != null)
        {
            // Reversed at 0.25, the fill spans 0.75 to 1 and the handle sits at 0.75.
            float from = reversed ? 1 - n : 0, to = reversed ? 1 : n;
            FillRect.SetAnchors(horizontal ? new Vector2(from, 0) : new Vector2(0, from),
                                horizontal ? new Vector2(to, 1) : new Vector2(1, to));
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1 - n : n;
            HandleRect.SetAnchors(horizontal ? new Vector2(at, 0) : new Vector2(0, at),
                                  horizontal ? new Vector2(at, 1) : new Vector2(1, at));
        }
    }
}
