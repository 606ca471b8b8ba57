using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;

namespace Harekat.Game.Autoplay;

/// <summary>
/// What a person at the desktop can do, laid over a play-through bot: it sees a figure only when it
/// is on the screen and nothing stands between the camera and it, takes a quarter of a second to
/// react to one that comes into view, turns the view no faster than a wrist flicks the mouse, and
/// every shot it lines up is off by a hand's error. Times are game time, so any frame rate plays alike.
/// </summary>
public sealed class HumanLimits(int seed)
{
    public const float ReactionSeconds = 0.25f;
    public const float TurnDegreesPerSecond = 360f;
    /// <summary>Standard deviation of the aim's error, in degrees, on each axis.</summary>
    public const float AimErrorDegrees = 1.5f;
    /// <summary>A figure out of sight for longer than this has to be noticed anew.</summary>
    private const float LostAfterSeconds = 0.1f;
    /// <summary>An aim point that jumps this far, in degrees, is a new target: the hand's error is drawn again.</summary>
    private const float NewTargetDegrees = 5f;

    private readonly Random dice = new(seed);
    private readonly Dictionary<Component, (double Since, double Last)> inView = [];
    private Vector2 error = Vector2.Zero;
    private Vector2 lastAim = new(float.NaN);

    /// <summary>
    /// Whether <paramref name="point"/> on <paramref name="figure"/> is on the screen and the camera's
    /// line to it meets that figure before anything else.
    /// </summary>
    public static bool Sees(Component figure, Vector3 point)
    {
        var camera = Camera.Main;
        if (camera == null || Nisangah.ScreenPoint(camera, point) is not { } at) return false;
        if (at.X < 0 || at.Y < 0 || at.X > Screen.Width || at.Y > Screen.Height) return false;
        var from = camera.Transform.Position;
        var dir = point - from;
        float length = dir.Length();
        if (length > camera.FarClip) return false;
        if (!Physics.Raycast(from, dir / length, out var hit, length + 1f)) return false;
        return hit.Collider.Transform.Root == figure.Transform.Root;
    }

    /// <summary>
    /// Notes that <paramref name="figure"/> is in view now; true once it has been in view, without a
    /// break, for the reaction time.
    /// </summary>
    public bool Reacted(Component figure, double now)
    {
        if (!inView.TryGetValue(figure, out var seen) || now - seen.Last > LostAfterSeconds) seen.Since = now;
        inView[figure] = (seen.Since, now);
        return now - seen.Since >= ReactionSeconds;
    }

    /// <summary>Where the hand puts the aim when it means <paramref name="yaw"/>, <paramref name="pitch"/> (degrees).</summary>
    public (float Yaw, float Pitch) Aim(float yaw, float pitch)
    {
        var aim = new Vector2(yaw, pitch);
        if (!(Vector2.Distance(aim, lastAim) < NewTargetDegrees)) DrawError();
        lastAim = aim;
        return (yaw + error.X, pitch + error.Y);
    }

    /// <summary>A shot has gone: the next one is lined up with an error of its own.</summary>
    public void Shot() => DrawError();

    /// <summary>The share of a wanted turn the view makes in a frame of <paramref name="seconds"/>: whole, or cut to the turning speed.</summary>
    public static float TurnShare(float yaw, float pitch, float seconds)
    {
        float wanted = MathF.Sqrt(yaw * yaw + pitch * pitch);
        float most = TurnDegreesPerSecond * seconds;
        return wanted <= most ? 1f : most / wanted;
    }

    private void DrawError() => error = new Vector2(Gaussian(), Gaussian()) * AimErrorDegrees;

    /// <summary>A standard normal number (Box–Muller).</summary>
    private float Gaussian()
    {
        double u = 1.0 - dice.NextDouble(), v = dice.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }
}
