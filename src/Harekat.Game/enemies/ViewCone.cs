using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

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
        var u = d > 0.00001f ? v / d : Vector3.Zero;
        return MathUtil.Angle(forward, u) < fullAngle * 0.5f;
    }
}
