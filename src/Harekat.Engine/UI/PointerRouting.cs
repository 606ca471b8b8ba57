/*
 * Routes a pointer event in two stages that share one test, Handles. FindHandler climbs the
 * parents from the object under the pointer to the nearest one that takes the kind, and Send then
 * calls the matching components on a single object without climbing further. No state is kept
 * between calls.
 */
namespace Harekat.Engine;

/// <summary>Finds which object handles a pointer event and delivers it to that object's components.</summary>
internal static class PointerRouting
{
    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of <paramref name="kind"/>.</summary>
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        // The climb begins at the start object itself, so a click on a Text inside a Button passes
        // the label and ends at the Button. A null start gives null.
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    public static bool HasHandler(GameObject obj, PointerEventKind kind)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && Handles(c, kind)) return true;
        }
        return false;
    }

    /// <summary>Delivers the event to every enabled handler on the object; hidden or destroyed objects get nothing.</summary>
    public static void Send(Runtime runtime, GameObject? obj, PointerEventKind kind, PointerEventData data)
    {
        if (obj == null || obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Tested just before each delivery, so a component disabled by an earlier handler in
            // this loop is skipped.
            if (!c.IsActiveAndEnabled || !Handles(c, kind)) continue;
            // A throwing handler is reported against its own component, and the loop goes on to
            // the next.
            try { Deliver(c, kind, data); }
            catch (Exception e) { runtime.ReportFault(c, e); }
        }
    }

    /// <summary>
    /// An EventTrigger counts only for kinds it has entries for. Other components count by
    /// interface alone, so a Button with Interactable false still ends the climb.
    /// </summary>
    private static bool Handles(Component c, PointerEventKind kind) => c is EventTrigger trigger ? trigger.Handles(kind) : kind switch
    {
        PointerEventKind.PointerDown => c is IPointerDownHandler,
        PointerEventKind.PointerUp => c is IPointerUpHandler,
        PointerEventKind.PointerClick => c is IPointerClickHandler,
        PointerEventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        _ => false,
    };

    /// <summary>
    /// The casts rely on Handles having accepted the same kind. A new kind needs an arm in both
    /// switches: without one here it would be claimed but silently dropped.
    /// </summary>
    private static void Deliver(Component c, PointerEventKind kind, PointerEventData data)
    {
        if (c is EventTrigger trigger) { trigger.Fire(kind, data); return; }
        switch (kind)
        {
            case PointerEventKind.PointerDown: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case PointerEventKind.PointerUp: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case PointerEventKind.PointerClick: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case PointerEventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
        }
    }
}
