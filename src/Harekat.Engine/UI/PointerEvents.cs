using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// One pointer event: a position in screen pixels, origin at the bottom-left corner. Each pointer
/// (the mouse, each touch) keeps one instance for its whole press, so handlers must copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's left button is <see cref="UiSystem.MousePointerId"/>; touches use their own ids.</summary>
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    /// <summary>The object the press landed on.</summary>
    public GameObject? PressTarget { get; set; }
    /// <summary>The object under the pointer for this event.</summary>
    public GameObject? CurrentTarget { get; set; }
    public bool Dragging { get; set; }
    /// <summary>A handler of the potential-drag event may clear this so dragging starts with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
}

/// <summary>The pointer events a UI object can receive.</summary>
public enum PointerEventKind { PointerDown, PointerUp, PointerClick, InitializePotentialDrag, BeginDrag, Drag, EndDrag }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
