using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The screen-space canvases: their layout, their draw order, and the pointer events that mouse and
/// touch input produce on them. Each pointer (the mouse's left button, each finger) is followed on
/// its own from press to release, so two thumbs can drag two joysticks at once.
/// </summary>
public sealed class UiSystem
{
    /// <summary>The pointer id of the mouse's left button; touches use their own (non-negative) ids.</summary>
    public const int MousePointerId = -1;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<PointerTrack> tracks = new();
    private Canvas? lastModal;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// While set (an advertisement covering the screen, say), only this canvas receives pointer events
    /// and the game's own input is held back (<see cref="GameInputBlocked"/>).
    /// </summary>
    public Canvas? ModalCanvas { get; set; }

    /// <summary>True while a modal canvas covers the game: keyboard, mouse and gamepad must not drive it.</summary>
    public bool GameInputBlocked => ModalCanvas.IsAlive();

    /// <summary>How far (pixels) a pointer must move from its press before a drag begins, unless a handler waives it.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The canvases that are enabled and live, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas) { if (!canvases.Contains(canvas)) canvases.Add(canvas); }
    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays every canvas out for the current screen size; hosts call it before drawing.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRootCanvas) continue;
            canvas.FitToScreen();
            RectTransform.SyncChildren(canvas.Transform);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the graphics to draw, back to front: canvases by sort order,
    /// then each canvas's objects in hierarchy order (children over their parent, later siblings over earlier).
    /// </summary>
    public void CollectDrawOrder(List<Graphic> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas) CollectTree(canvas.Transform, into);
    }

    /// <summary>The topmost graphic under <paramref name="screenPosition"/> that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        SortCanvases();
        var modal = ModalCanvas.IsAlive() ? ModalCanvas : null;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            if (modal != null && canvas != modal) continue;
            var hit = HitTree(canvas.Transform, screenPosition);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Turns this frame's mouse and touch input into pointer events; the runtime calls it first each frame.</summary>
    internal void DispatchPointerEvents(InputState input)
    {
        UpdateLayout();
        if (ModalCanvas != lastModal)
        {
            lastModal = ModalCanvas;
            if (ModalCanvas.IsAlive()) CancelOutside(ModalCanvas!);
        }
        foreach (var t in tracks) t.Seen = false;

        bool mouseUsable = input.MousePresent && !input.CursorLocked;
        bool down = input.GetMouseButtonDown(MouseButton.Left);
        bool up = input.GetMouseButtonUp(MouseButton.Left);
        bool held = input.GetMouseButton(MouseButton.Left);
        if (mouseUsable && (down || up || held)) Process(MousePointerId, input.MousePosition, down, held && !up);

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            Process(touch.Id, touch.Position, touch.BeganThisFrame, !touch.Ended);
        }

        // A pointer that vanished (the mouse locked mid-press, a touch the host dropped) is released.
        foreach (var t in tracks)
            if (t.Down && !t.Seen) Release(t, t.Data.Position, cancel: true);
    }

    private void Process(int id, Vector2 position, bool pressedThisFrame, bool stillDown)
    {
        var track = Track(id, create: pressedThisFrame);
        if (track == null) return;
        track.Seen = true;
        if (pressedThisFrame)
        {
            if (track.Down) Release(track, track.Data.Position, cancel: true);
            Press(track, position);
        }
        if (!track.Down) return;
        Move(track, position);
        if (!stillDown) Release(track, position, cancel: false);
    }

    private void Press(PointerTrack track, Vector2 position)
    {
        var data = track.Data;
        data.PointerId = track.Id;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        var hit = Raycast(position)?.GameObject;
        data.PressTarget = hit;
        data.CurrentTarget = hit;
        track.Down = true;
        track.LastPosition = position;
        track.EligibleForClick = true;

        var pressHandler = PointerRouting.FindHandler(hit, PointerEventKind.PointerDown);
        PointerRouting.Send(runtime, pressHandler, PointerEventKind.PointerDown, data);
        track.Press = pressHandler ?? PointerRouting.FindHandler(hit, PointerEventKind.PointerClick);
        track.Drag = PointerRouting.FindHandler(hit, PointerEventKind.Drag);
        if (track.Drag != null) PointerRouting.Send(runtime, track.Drag, PointerEventKind.InitializePotentialDrag, data);
    }

    private void Move(PointerTrack track, Vector2 position)
    {
        var data = track.Data;
        var delta = position - track.LastPosition;
        track.LastPosition = position;
        data.Position = position;
        data.Delta = delta;
        if (track.Drag != null && !data.Dragging && DragStarts(data))
        {
            PointerRouting.Send(runtime, track.Drag, PointerEventKind.BeginDrag, data);
            data.Dragging = true;
            // Dragging something other than what was pressed ends that press without a click.
            if (track.Press != track.Drag)
            {
                PointerRouting.Send(runtime, track.Press, PointerEventKind.PointerUp, data);
                track.EligibleForClick = false;
                track.Press = null;
            }
        }
        if (data.Dragging && delta != Vector2.Zero) PointerRouting.Send(runtime, track.Drag, PointerEventKind.Drag, data);
    }

    private bool DragStarts(PointerEventData data) =>
        !data.UseDragThreshold || Vector2.DistanceSquared(data.PressPosition, data.Position) >= DragThreshold * DragThreshold;

    /// <summary>Ends a press: release, then the click if it ended where it began, then the end of the drag.</summary>
    private void Release(PointerTrack track, Vector2 position, bool cancel)
    {
        var data = track.Data;
        data.Position = position;
        data.Delta = Vector2.Zero;
        var over = cancel ? null : Raycast(position)?.GameObject;
        data.CurrentTarget = over;
        PointerRouting.Send(runtime, track.Press, PointerEventKind.PointerUp, data);
        if (!cancel && track.Press != null && track.EligibleForClick &&
            PointerRouting.FindHandler(over, PointerEventKind.PointerClick) == track.Press)
            PointerRouting.Send(runtime, track.Press, PointerEventKind.PointerClick, data);
        if (data.Dragging) PointerRouting.Send(runtime, track.Drag, PointerEventKind.EndDrag, data);
        data.Dragging = false;
        track.Down = false;
        track.Press = null;
        track.Drag = null;
    }

    /// <summary>When a modal canvas appears, presses held on anything else end, so no button stays held under it.</summary>
    private void CancelOutside(Canvas modal)
    {
        foreach (var t in tracks)
        {
            if (!t.Down) continue;
            var target = t.Data.PressTarget;
            if (target != null && target.GetComponentInParent<Canvas>() is { } c && IsUnder(c, modal)) continue;
            Release(t, t.Data.Position, cancel: true);
        }
    }

    private static bool IsUnder(Canvas canvas, Canvas modal)
    {
        for (var t = canvas.Transform; t != null; t = t.Parent)
            if (t == modal.Transform) return true;
        return false;
    }

    private PointerTrack? Track(int id, bool create)
    {
        foreach (var t in tracks)
            if (t.Id == id) return t;
        if (!create) return null;
        var track = new PointerTrack(id);
        tracks.Add(track);
        return track;
    }

    private static Graphic? HitTree(Transform node, Vector2 p)
    {
        if (!node.GameObject.ActiveSelf) return null;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTree(node.GetChild(i), p);
            if (hit != null) return hit;
        }
        var graphic = node.GameObject.GetComponent<Graphic>();
        if (graphic == null || !graphic.RaycastTarget || !graphic.IsActiveAndEnabled) return null;
        var rect = graphic.Rect;
        return rect != null && rect.ScreenRect.Contains(p) ? graphic : null;
    }

    private static void CollectTree(Transform node, List<Graphic> into)
    {
        if (!node.GameObject.ActiveSelf) return;
        var graphic = node.GameObject.GetComponent<Graphic>();
        if (graphic != null && graphic.IsActiveAndEnabled && graphic.Rect != null) into.Add(graphic);
        for (int i = 0; i < node.ChildCount; i++) CollectTree(node.GetChild(i), into);
    }

    /// <summary>Stable insertion sort by sort order, ascending; allocation-free and quick for a handful of canvases.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private sealed class PointerTrack(int id)
    {
        public readonly int Id = id;
        public readonly PointerEventData Data = new();
        public bool Down;
        public bool Seen;
        public bool EligibleForClick;
        public Vector2 LastPosition;
        /// <summary>Receives the release and the click.</summary>
        public GameObject? Press;
        /// <summary>Receives the drag events.</summary>
        public GameObject? Drag;
    }
}
