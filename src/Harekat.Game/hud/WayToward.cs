using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// Where a marker points so that following it leads to its target: the target itself while nothing
/// solid stands between, else the next corner of the walkable way there. A marker aimed through a
/// wall walks a new player into the wall, not to the gap beside it.
/// </summary>
public static class WayToward
{
    /// <summary>Flat metres a corner must lie from the player to be the next one to walk to.</summary>
    public const float CornerReach = 1.5f;
    /// <summary>Metres short of the target a blocking hit may land and still be the target's own body.</summary>
    public const float OwnBody = 1f;

    private static readonly List<Vector3> Way = new();

    /// <summary>
    /// The point to mark for <paramref name="target"/>, held <paramref name="lift"/> above its feet, seen
    /// by a player whose body's middle is at <paramref name="body"/> (<paramref name="bodyLift"/> above
    /// his feet): the target when in plain line, else the way's next corner on the floor (the marker
    /// stands its usual height above it, over the gap to walk through).
    /// </summary>
    public static Vector3 From(Vector3 body, float bodyLift, Vector3 target, float lift)
    {
        if (InLine(body, target)) return target;
        var feet = body - Vector3.UnitY * bodyLift;
        var goal = target - Vector3.UnitY * lift;
        if (!Runtime.Current.Physics.Navigation.CalculatePath(feet, goal, Way) || Way.Count < 2) return target;
        foreach (var corner in Way)
            if (new Vector2(corner.X - feet.X, corner.Z - feet.Z).Length() > CornerReach) return corner;
        return target;
    }

    private static bool InLine(Vector3 from, Vector3 to)
    {
        var line = to - from;
        float length = line.Length();
        if (length < 1e-3f) return true;
        return !Physics.Raycast(from, line / length, out var hit, length) || hit.Distance >= length - OwnBody;
    }
}
