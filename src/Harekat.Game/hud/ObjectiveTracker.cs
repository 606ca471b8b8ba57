using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The objective line and its marker: the line shows the level's current step, and the marker sits
/// over that step's target with its distance, or on the screen's edge pointing the way when the
/// target is out of view or behind.
/// </summary>
public sealed class ObjectiveTracker : Component
{
    /// <summary>Pixels the marker keeps from the screen's edges.</summary>
    public const float EdgeMargin = 48;
    /// <summary>The marker floats this far above its target, so it does not hide what it points at.</summary>
    public const float Lift = 1.4f;

    /// <summary>The level's steps in order.</summary>
    public List<ObjectiveStep> steps = new();
    public LocalizedText? line;
    public Camera? kamera;
    public RectTransform? marker;
    /// <summary>The arrow beside the marker, shown while it sits on the edge.</summary>
    public RectTransform? pointer;
    public Text? distance;

    public override void OnCloned() => steps = new List<ObjectiveStep>(steps);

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

    public override void LateUpdate()
    {
        var step = Current;
        if (step?.Text != null) line?.Show(step.Text);
        var target = step?.Target?.Invoke();
        bool show = target != null && kamera != null && marker != null;
        if (marker != null && marker.GameObject.ActiveSelf != show) marker.GameObject.SetActive(show);
        if (!show) return;

        var t = kamera!.Transform;
        var local = Vector3.Transform(target!.Value + Vector3.UnitY * Lift - t.Position, Quaternion.Inverse(t.Rotation));
        float focal = Screen.Height * 0.5f / MathF.Tan(kamera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        Placement = MarkerPlacement.Place(local, focal, new Vector2(Screen.Width, Screen.Height), EdgeMargin, kamera.NearClip);
        marker!.Transform.Position = new Vector3(Placement.Position, 0);
        if (distance != null) distance.Content = DistanceLabels.For(Vector3.Distance(target.Value, t.Position));
        if (pointer != null)
        {
            if (pointer.GameObject.ActiveSelf == Placement.OnScreen) pointer.GameObject.SetActive(!Placement.OnScreen);
            pointer.AnchoredPosition = Placement.Direction * 26;
        }
    }
}
