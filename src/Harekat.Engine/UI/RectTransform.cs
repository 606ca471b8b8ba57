using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A UI element's rectangle, anchored in its parent's rectangle, in the parent's reference units.
/// The object's transform carries the result: its local position is the pivot's offset from the
/// parent's pivot, so under a canvas <c>Transform.Position</c> is the pivot's pixel position on
/// screen. Code may move the transform directly (the joysticks do); the anchored position follows
/// the next time it is read, and setting the anchored position moves the transform at once.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    // What the layout last wrote into the transform, to notice when code moved it since.
    private Vector2 appliedLocal;
    private Vector2 appliedAnchorReference;
    private bool applied;

    public Vector2 AnchorMin { get => anchorMin; set { Sync(); anchorMin = value; Relayout(); } }
    public Vector2 AnchorMax { get => anchorMax; set { Sync(); anchorMax = value; Relayout(); } }
    public Vector2 Pivot { get => pivot; set { Sync(); pivot = value; Relayout(); } }
    /// <summary>The size beyond what the anchors span (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { Sync(); sizeDelta = value; Relayout(); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Apply(); }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        anchorMin = min;
        anchorMax = max;
        Relayout();
    }

    /// <summary>The rectangle's size in its own units (the parent's reference units).</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null && canvas.IsRootCanvas) return canvas.Size;
            return ParentSize() * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The pivot used for layout: a root canvas is always centred on the screen.</summary>
    internal Vector2 LayoutPivot => IsRootCanvas ? new Vector2(0.5f, 0.5f) : pivot;

    /// <summary>The rectangle on screen, in pixels from the bottom-left corner.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Sync();
            var position = Transform.Position;
            var scale = Transform.LossyScale;
            var size = Size * new Vector2(scale.X, scale.Y);
            var min = new Vector2(position.X, position.Y) - LayoutPivot * size;
            return new ScreenRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// Brings the anchored position and the transform into agreement: a transform moved by code
    /// since the last layout wins, then the position is laid out again against the parent's
    /// current rectangle (the screen may have changed size).
    /// </summary>
    internal void Sync()
    {
        if (IsRootCanvas) { GameObject.GetComponent<Canvas>()!.FitToScreen(); return; }
        var local = Transform.LocalPosition;
        if (applied && (local.X != appliedLocal.X || local.Y != appliedLocal.Y))
            anchoredPosition = new Vector2(local.X, local.Y) - appliedAnchorReference;
        Apply();
    }

    private void Apply()
    {
        if (IsRootCanvas) { GameObject.GetComponent<Canvas>()!.FitToScreen(); return; }
        appliedAnchorReference = AnchorReference();
        appliedLocal = appliedAnchorReference + anchoredPosition;
        applied = true;
        var local = Transform.LocalPosition;
        if (local.X != appliedLocal.X || local.Y != appliedLocal.Y)
            Transform.LocalPosition = new Vector3(appliedLocal.X, appliedLocal.Y, local.Z);
    }

    /// <summary>Lays this rectangle out again, then its children, whose anchors depend on its size.</summary>
    private void Relayout()
    {
        Apply();
        SyncChildren(Transform);
    }

    internal static void SyncChildren(Transform parent)
    {
        int count = parent.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var child = parent.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>();
            rect?.Sync();
            SyncChildren(child);
        }
    }

    private bool IsRootCanvas
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            return canvas != null && canvas.IsRootCanvas;
        }
    }

    private RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private Vector2 ParentSize()
    {
        var parent = ParentRect;
        if (parent != null) return parent.Size;
        var parentCanvas = Transform.Parent?.GameObject.GetComponent<Canvas>();
        return parentCanvas != null ? parentCanvas.Size : Vector2.Zero;
    }

    /// <summary>Where the anchors put the pivot before the anchored offset, relative to the parent's pivot.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        Vector2 parentSize, parentPivot;
        if (parent != null) { parentSize = parent.Size; parentPivot = parent.LayoutPivot; }
        else
        {
            var parentCanvas = Transform.Parent?.GameObject.GetComponent<Canvas>();
            if (parentCanvas == null) return Vector2.Zero;
            parentSize = parentCanvas.Size;
            parentPivot = new Vector2(0.5f, 0.5f);
        }
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return (anchor - parentPivot) * parentSize;
    }
}
