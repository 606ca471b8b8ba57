using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Templates;

namespace Harekat.Game.Hud;

/// <summary>
/// The objective line and its marker: the line shows the level's current step, and the marker sits
/// over that step's target with its distance, or on the screen's edge pointing the way when the
/// target is out of view or behind.
/// </summary>
public sealed class ObjectiveTracker : Component
{
    /// <summary>
    /// Canvas units the marker keeps from the screen's edges: above the ammunition counter at the
    /// bottom, and with its distance label below the objective line at the top.
    /// </summary>
    public static readonly EdgeMargins Margins = new(Sides: 48, Bottom: 125, Top: 120);
    /// <summary>
    /// Metres above the target's point (a figure's feet) the marker is aimed at: over a standing
    /// figure's head, so it never hides the one the player must hit.
    /// </summary>
    public const float Lift = 2.1f;
    /// <summary>Pixels the marker's middle sits above that point on screen, so its ring clears the head at any distance.</summary>
    public const float HeadClearance = 22;

    /// <summary>The level's steps in order.</summary>
    public List<ObjectiveStep> steps = new();
    public LocalizedText? line;
    public Camera? kamera;
    public RectTransform? marker;
    /// <summary>The arrow beside the marker, shown while it sits on the edge.</summary>
    public RectTransform? pointer;
    public Text? distance;
    /// <summary>The screen's bars and buttons the marker keeps off while they show.</summary>
    public List<RectTransform> clear = new();

    private readonly List<Graphic> drawn = new();
    private ScreenRect[] shownParts = [];
    private Canvas? canvas;
    private float[] opacities = [];
    private float shownFade = 1;

    public override void OnCloned()
    {
        steps = new List<ObjectiveStep>(steps);
        clear = new List<RectTransform>(clear);
    }

    /// <summary>The step shown now, or null when the level lists none or all are done.</summary>
    public ObjectiveStep? Current
    {
        get
        {
            foreach (var step in steps)
                if (!step.Done()) return step;
            return null;
        }
    }

    /// <summary>Where the marker was put in the last frame.</summary>
    public MarkerPlacement Placement { get; private set; }

    /// <summary>How strongly the marker was drawn in the last frame, 0 to 1.</summary>
    public float Fade { get; private set; } = 1;

    public override void Start()
    {
        if (marker == null) return;
        marker.GameObject.GetComponentsInChildren(drawn, includeInactive: true);
        canvas = marker.GetComponentInParent<Canvas>();
        opacities = new float[drawn.Count];
        shownParts = new ScreenRect[clear.Count];
        for (int i = 0; i < drawn.Count; i++) opacities[i] = drawn[i].Color.A;
    }

    public override void LateUpdate()
    {
        var step = Current;
        if (step?.Text != null) line?.Show(step.Text);
        var goal = step?.Target?.Invoke();
        var target = step == null ? null : Toward(step, goal);
        bool show = target != null && kamera != null && marker != null;
        if (marker != null && marker.GameObject.ActiveSelf != show) marker.GameObject.SetActive(show);
        if (!show) return;

        var t = kamera!.Transform;
        var local = Vector3.Transform(target!.Value + Vector3.UnitY * Lift - t.Position, Quaternion.Inverse(t.Rotation));
        float focal = Screen.Height * 0.5f / MathF.Tan(kamera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var screen = new Vector2(Screen.Width, Screen.Height);
        // The canvas's scale follows the window's size, so it is read every frame.
        float scale = canvas?.ScaleFactor ?? 1;
        Placement = MarkerPlacement.Place(local, focal, screen, Margins.Scaled(scale), kamera.NearClip);
        var at = Placement.Position + (Placement.OnScreen ? new Vector2(0, HeadClearance) : Vector2.Zero);
        marker!.Transform.Position = new Vector3(ClearOfParts(at, screen, scale), 0);
        // The distance and the closeness fade are the target's own: a corner of the way round a wall is
        // no figure the marker must keep clear of, and the player wants to know how far the target is.
        float metres = Vector3.Distance(goal!.Value, t.Position);
        if (distance != null) distance.Content = DistanceLabels.For(metres);
        Fade = MarkerFade.Opacity(Placement, screen, metres);
        if (Fade != shownFade) ApplyFade();
        if (pointer != null)
        {
            if (pointer.GameObject.ActiveSelf == Placement.OnScreen) pointer.GameObject.SetActive(!Placement.OnScreen);
            pointer.AnchoredPosition = Placement.Direction * 26;
        }
    }

    /// <summary>
    /// Where the marker points for <paramref name="step"/>: its target, or, for a step that leads round
    /// walls, the next corner of the way there while a wall hides it from the player's eye.
    /// </summary>
    public Vector3? Aim(ObjectiveStep step) => Toward(step, step.Target?.Invoke());

    private Vector3? Toward(ObjectiveStep step, Vector3? target)
    {
        if (target is not { } at || step.TargetHeight is not { } height || kamera == null) return target;
        var body = kamera.Transform.Position - Vector3.UnitY * PlayerRig.EyeHeight;
        return WayToward.From(body, PlayerRig.BodyHeight / 2, at, height);
    }

    /// <summary><paramref name="at"/> moved off the parts of <see cref="clear"/> that show now.</summary>
    private Vector2 ClearOfParts(Vector2 at, Vector2 screen, float scale)
    {
        int n = 0;
        foreach (var part in clear)
            if (n < shownParts.Length && Shows(part)) shownParts[n++] = part.ScreenRect;
        if (n == 0) return at;
        var e = MarkerKeepOff.Extent;
        var extent = new ScreenRect(e.X * scale, e.Y * scale, e.Width * scale, e.Height * scale);
        var low = -extent.Min;
        var high = screen - extent.Max;
        return MarkerKeepOff.KeepClear(at, extent, shownParts.AsSpan(0, n), low, high);
    }

    /// <summary>A part shows while its object is active and, for a touch control gone clear at the desktop, while it is drawn.</summary>
    private static bool Shows(RectTransform part) =>
        part.IsAlive() && part.GameObject.ActiveInHierarchy && (part.GetComponent<Graphic>() is not { } g || g.Color.A > 0.05f);

    private void ApplyFade()
    {
        shownFade = Fade;
        for (int i = 0; i < drawn.Count; i++)
            if (drawn[i].IsAlive()) drawn[i].Color = drawn[i].Color with { A = opacities[i] * Fade };
    }
}
