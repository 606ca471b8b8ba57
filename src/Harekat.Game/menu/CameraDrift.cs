using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Menu;

/// <summary>
/// Lets a camera mount drift: a slow sway of its position about where it was set, side to side and
/// up and down, the way a crane shot never quite stands still. Where the camera looks stays the
/// look control's business. Real time, so it goes on while time is frozen.
/// </summary>
public sealed class CameraDrift : Component
{
    /// <summary>Largest sway each way along the mount's own axes, in metres.</summary>
    public Vector3 Reach = new(1.6f, 0.5f, 0.8f);
    /// <summary>Seconds for one slow sideways sway.</summary>
    public float Period = 26;

    private Vector3 rest;

    public override void Start() => rest = Transform.LocalPosition;

    public override void Update() => Transform.LocalPosition = rest + Offset(Time.RealTimeSinceStart);

    /// <summary>The sway at <paramref name="time"/>: three sways out of step, so the path never quite repeats.</summary>
    public Vector3 Offset(float time)
    {
        float t = time * MathF.Tau / MathF.Max(Period, 0.1f);
        return new Vector3(Reach.X * MathF.Sin(t), Reach.Y * MathF.Sin(t * 1.7f + 1.3f), Reach.Z * MathF.Sin(t * 0.6f + 2.1f));
    }
}
