using System.Numerics;

namespace Harekat.Engine;

public sealed partial class NavMeshAgent
{
    /// <summary>
    /// Moves the object by <paramref name="offset"/> over the walkable surface, the way a character's
    /// own animation carries it: the feet stay on the floor (up and down ramps and steps), and a move
    /// that would leave the surface (into a wall, over a drop) slides along its edge, or stops where
    /// no slide fits. The path, if any, is left as it is. Without a surface the move is made as given.
    /// An object standing off the surface moves freely until it is back on it.
    /// </summary>
    public void Move(Vector3 offset)
    {
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y) || !float.IsFinite(offset.Z)) return;
        var navigation = Runtime.Current.Physics.Navigation;
        var from = Transform.Position;
        if (navigation.WalkableCellCount == 0)
        {
            Transform.Position = from + offset;
            return;
        }
        var to = from + new Vector3(offset.X, 0, offset.Z);
        if (OnSurface(navigation, from) && !navigation.LineWalkable(from, to))
        {
            // Slide: keep the larger part of the move that stays on the surface.
            var alongX = from + new Vector3(offset.X, 0, 0);
            var alongZ = from + new Vector3(0, 0, offset.Z);
            bool xFirst = MathF.Abs(offset.X) >= MathF.Abs(offset.Z);
            var first = xFirst ? alongX : alongZ;
            var second = xFirst ? alongZ : alongX;
            to = navigation.LineWalkable(from, first) ? first : navigation.LineWalkable(from, second) ? second : from;
        }
        to.Y = navigation.HeightAt(to, from.Y + offset.Y);
        Transform.Position = to;
    }

    private static bool OnSurface(NavigationWorld navigation, Vector3 p) => !float.IsNaN(navigation.HeightAt(p, float.NaN));
}
