using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Menu;

/// <summary>
/// Waves a flag made of vertical strips hanging from its pole: a wave runs out from the pole,
/// growing towards the free end, and each strip turns with the slope of the wave so the cloth
/// reads as one sheet. Runs on real time, so the flag keeps moving on a frozen menu.
/// </summary>
public sealed class WindFlag : Component
{
    /// <summary>The strips from the pole outwards; each waves about where it was placed.</summary>
    public List<Transform> Strips = new();
    /// <summary>Sideways swing of the free end, in metres.</summary>
    public float Amplitude = 0.3f;
    /// <summary>Waves that fit along the flag.</summary>
    public float Waves = 1.2f;
    /// <summary>Waves per second passing along the flag.</summary>
    public float Speed = 1.1f;
    /// <summary>Length of the flag from the pole to its free end, in metres.</summary>
    public float Length = 2.2f;

    private Vector3[] rest = [];

    public override void Start()
    {
        rest = new Vector3[Strips.Count];
        for (int i = 0; i < Strips.Count; i++) rest[i] = Strips[i].LocalPosition;
    }

    public override void Update()
    {
        float time = Time.RealTimeSinceStart;
        for (int i = 0; i < Strips.Count && i < rest.Length; i++)
        {
            float along = (i + 0.5f) / Strips.Count;
            var (offset, slope) = Wave(along, time);
            Strips[i].LocalPosition = rest[i] + new Vector3(0, 0, offset);
            Strips[i].LocalRotation = MathUtil.FromEuler(0, -MathF.Atan(slope / MathF.Max(Length, 0.01f)) * 180 / MathF.PI, 0);
        }
    }

    /// <summary>Sideways offset at <paramref name="along"/> (0 at the pole, 1 at the free end) and how fast that offset changes along it (per flag length).</summary>
    public (float Offset, float Slope) Wave(float along, float time)
    {
        float phase = (along * Waves - time * Speed) * MathF.Tau;
        float reach = Amplitude * along;
        float offset = reach * MathF.Sin(phase) + 0.04f * MathF.Sin(time * 2.3f + along * 9);
        float slope = Amplitude * (MathF.Sin(phase) + along * Waves * MathF.Tau * MathF.Cos(phase));
        return (offset, slope);
    }
}
