using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>
/// The crosshair, held at the middle of the screen; the shots leave from the eye along the middle of
/// the view (<see cref="Aim"/>), so they land where it points however close the target (the muzzle
/// sits right of and below the eye: a ray along its own line would land elsewhere up close).
/// </summary>
public sealed class Nisangah : Component
{
    /// <summary>How far the view's middle is followed.</summary>
    public const float Reach = 1000;

    private static readonly List<RaycastHit> hits = new();

    public override void LateUpdate() => Transform.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0);

    /// <summary>
    /// A shot along the middle of <paramref name="camera"/>'s view: the first thing it meets, the
    /// player's own body and what the view carries (the weapon, the arms) aside. False when it meets nothing.
    /// </summary>
    public static bool Aim(Camera camera, out RaycastHit hit)
    {
        hit = default;
        float nearest = float.PositiveInfinity;
        var view = camera.Transform;
        Physics.RaycastAll(view.Position, view.Forward, Reach, hits);
        foreach (var h in hits)
        {
            if (h.Distance >= nearest || h.Collider.CompareTag("Player") || Carried(h.Collider.Transform, view)) continue;
            nearest = h.Distance;
            hit = h;
        }
        return nearest < float.PositiveInfinity;
    }

    private static bool Carried(Transform part, Transform view)
    {
        for (var t = part; t != null; t = t.Parent)
            if (t == view) return true;
        return false;
    }

    /// <summary>Where a world point appears on screen in pixels (bottom-left origin), or null behind the camera.</summary>
    public static Vector2? ScreenPoint(Camera camera, Vector3 world)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        if (local.Z <= camera.NearClip) return null;
        float focal = Screen.Height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Vector2(Screen.Width * 0.5f + local.X / local.Z * focal, Screen.Height * 0.5f + local.Y / local.Z * focal);
    }
}
