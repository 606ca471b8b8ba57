using System.Numerics;

namespace Harekat.Game.Enemies;

/// <summary>
/// A sentry's view: nearer than its view distance and less than half its view angle off its forward
/// axis, measured in three dimensions (a player straight above or below is out of view). Walls do not
/// hide anyone from the cone, only from the shot.
/// </summary>
public static class ViewCone
{
    public static bool Sees(Vector3 eye, Vector3 forward, Vector3 target, float distance, float fullAngle)
    {
        var v = target - eye;
        float d = v.Length();
        if (!(d < distance)) return false;
        return AngleOff(forward, v, d) < fullAngle * 0.5;
    }

    /// <summary>
    /// Degrees between <paramref name="forward"/> and the direction <paramref name="v"/> of length
    /// <paramref name="d"/> (0 for a point at the eye), worked in double precision so a target exactly
    /// on the cone's edge stays on it.
    /// </summary>
    private static double AngleOff(Vector3 forward, Vector3 v, float d)
    {
        if (d <= 0.00001f) return 0;
        double ux = v.X / (double)d, uy = v.Y / (double)d, uz = v.Z / (double)d;
        double q = Math.Sqrt(((double)forward.X * forward.X + (double)forward.Y * forward.Y + (double)forward.Z * forward.Z) * (ux * ux + uy * uy + uz * uz));
        if (q < 1e-15) return 0;
        double cos = Math.Clamp((forward.X * ux + forward.Y * uy + forward.Z * uz) / q, -1, 1);
        return Math.Acos(cos) * (180 / Math.PI);
    }
}
