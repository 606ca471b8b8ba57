using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// Shakes a camera that stands still: each jolt adds to a shake that dies away over about a second,
/// the view jittering around where the camera stands and rolling a little. Bigger jolts shake harder.
/// </summary>
public sealed class KameraSarsintisi : Component
{
    /// <summary>Largest offset in units, at full shake.</summary>
    public float genlik = 0.35f;
    /// <summary>Largest roll in degrees, at full shake.</summary>
    public float donme = 3f;
    /// <summary>Share of the full shake that dies away per second.</summary>
    public float sonme = 0.9f;

    private float shake;
    private float phase;
    private Vector3 rest;
    private Quaternion restRotation = Quaternion.Identity;
    private bool resting = true;

    /// <summary>How hard the camera shakes now, 0 to 1.</summary>
    public float Shake => shake;

    public void Sars(float strength)
    {
        if (resting)
        {
            rest = Transform.LocalPosition;
            restRotation = Transform.LocalRotation;
            resting = false;
        }
        shake = Math.Clamp(shake + strength, 0f, 1f);
    }

    public override void LateUpdate()
    {
        if (resting) return;
        float dt = Time.DeltaTime;
        shake = MathF.Max(0, shake - sonme * dt);
        phase += dt * 31f;
        // Shake felt as the square of its size: big jolts hit hard, the tail fades quickly.
        float k = shake * shake;
        var offset = new Vector3(Wave(phase, 1.3f), Wave(phase, 2.1f), Wave(phase, 0.7f) * 0.5f) * (genlik * k);
        Transform.LocalPosition = rest + offset;
        Transform.LocalRotation = restRotation * MathUtil.FromEuler(0, 0, Wave(phase, 3.7f) * donme * k);
        if (shake <= 0)
        {
            Transform.LocalPosition = rest;
            Transform.LocalRotation = restRotation;
            resting = true;
        }
    }

    /// <summary>An uneven wave in [-1, 1]: two sines out of step, so the jitter never repeats visibly.</summary>
    private static float Wave(float t, float seed) => 0.6f * MathF.Sin(t * (1f + seed * 0.37f) + seed * 5f) + 0.4f * MathF.Sin(t * (2.3f + seed * 0.21f) + seed * 11f);
}
