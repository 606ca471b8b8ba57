using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Menu;

/// <summary>
/// Flies its object in a straight line from <see cref="From"/> to <see cref="To"/> (in its parent's
/// space), nose first, then
/// waits out of sight and comes round again; spins <see cref="Rotor"/> while it flies. Runs on real
/// time, like the rest of the menu's backdrop.
/// </summary>
public sealed class FlyOver : Component
{
    public Vector3 From;
    public Vector3 To;
    /// <summary>Metres per second.</summary>
    public float Speed = 22;
    /// <summary>Seconds between one pass ending and the next starting.</summary>
    public float Interval = 14;
    /// <summary>Seconds into the cycle at the first frame, so the first pass needn't wait a whole interval.</summary>
    public float StartAt;
    public Transform? Rotor;
    /// <summary>Rotor turns in degrees per second.</summary>
    public float RotorSpeed = 700;

    public override void Update()
    {
        float length = Vector3.Distance(From, To);
        float flight = length / MathF.Max(Speed, 0.01f);
        float t = (Time.RealTimeSinceStart + StartAt) % (flight + Interval);
        float along = Math.Clamp(t / flight, 0, 1);
        // A slight rise and fall over the pass, and a nose-down lean while under way.
        Transform.LocalPosition = Vector3.Lerp(From, To, along) + new Vector3(0, 3 * MathF.Sin(along * MathF.PI), 0);
        var heading = To - From;
        heading.Y = 0;
        if (heading.LengthSquared() > 1e-6f)
            Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(heading), Vector3.UnitY) * MathUtil.FromEuler(8, 0, 0);
        Rotor?.Rotate(new Vector3(0, RotorSpeed * Time.UnscaledDeltaTime, 0));
    }
}
