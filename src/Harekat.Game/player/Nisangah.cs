using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>
/// The crosshair: placed each frame where the muzzle's ray meets the world (or, with nothing in
/// reach, a far point along it) as the camera sees it, so it shows where a shot would land.
/// </summary>
public sealed class Nisangah : Component
{
    public GameObject? namlu;
    public Camera? kamera;
    public float uzaklik = 300;

    public override void LateUpdate()
    {
        if (namlu == null || kamera == null) return;
        var origin = namlu.Transform.Position;
        var direction = namlu.Transform.Forward;
        var target = Physics.Raycast(origin, direction, out var hit, uzaklik) ? hit.Point : origin + direction * uzaklik;
        if (ScreenPoint(kamera, target) is { } p) Transform.Position = new Vector3(p, 0);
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
