using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// Shows where the last shot that hurt the player came from: a red stretch of a ring round the centre
/// of the screen, up for ahead, down for behind, following the view as the player turns, fading out.
/// A bare dot there could be taken for something in the scene; a bend of the ring reads as the HUD's.
/// </summary>
public sealed class DamageIndicator : Component
{
    public const float ShowTime = 1.6f;
    /// <summary>Radius of the ring the mark is a stretch of, in the canvas's units.</summary>
    public const float Radius = 150;

    public Camera? kamera;
    public Image? mark;

    private HudSignals signals = null!; // the running world's, from Start
    private int seen;
    private float left;

    public bool Showing => left > 0;

    public override void Start()
    {
        signals = HudSignals.Current;
        seen = signals.Wounds;
        SetAlpha(0);
    }

    public override void LateUpdate()
    {
        if (signals.Wounds != seen)
        {
            seen = signals.Wounds;
            left = ShowTime;
        }
        if (left <= 0 || mark == null || kamera == null) return;
        left -= Time.UnscaledDeltaTime;
        mark.ArcAngle = AngleOf(Direction(kamera.Transform, signals.LastWoundFrom));
        SetAlpha(Math.Clamp(left / ShowTime * 2, 0, 1));
    }

    /// <summary>The screen direction (up is ahead) towards <paramref name="source"/> on the ground plane, seen from <paramref name="view"/>.</summary>
    public static Vector2 Direction(Transform view, Vector3 source)
    {
        var local = Vector3.Transform(source - view.Position, Quaternion.Inverse(view.Rotation));
        var flat = new Vector2(local.X, local.Z);
        return flat.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(flat);
    }

    /// <summary>Degrees clockwise from straight up of a screen direction (up is ahead).</summary>
    public static float AngleOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * MathUtil.Rad2Deg;

    private void SetAlpha(float a)
    {
        if (mark != null) mark.Color = mark.Color with { A = a };
    }
}
