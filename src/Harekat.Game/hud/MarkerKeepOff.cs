using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// Keeps the objective marker off the parts of the screen the player reads or presses (the health bar,
/// the pause button, the touch buttons): a marker that would cover one is pushed out past its nearest side.
/// </summary>
public static class MarkerKeepOff
{
    /// <summary>
    /// The marker's drawing around its position, in canvas units: the ring and its arrow below and
    /// beside, the distance plate above, and a few units more, so it never sits flush against a bar.
    /// </summary>
    public static readonly ScreenRect Extent = new(-43, -37, 86, 86);

    /// <summary>
    /// Moves <paramref name="position"/> so that <paramref name="extent"/> around it overlaps none of
    /// <paramref name="parts"/>, going the shortest way that stays within <paramref name="low"/> to
    /// <paramref name="high"/>; where every way out is blocked the marker stays where it was put.
    /// </summary>
    public static Vector2 KeepClear(Vector2 position, ScreenRect extent, ReadOnlySpan<ScreenRect> parts, Vector2 low, Vector2 high)
    {
        // A push out of one part can land on another next to it: a few rounds settle the neighbours.
        for (int round = 0; round <= parts.Length; round++)
        {
            bool moved = false;
            foreach (var part in parts)
            {
                if (!Overlaps(position, extent, part)) continue;
                if (OutOf(position, extent, part, low, high) is not { } free) return position;
                position = free;
                moved = true;
            }
            if (!moved) break;
        }
        return position;
    }

    private static bool Overlaps(Vector2 p, ScreenRect extent, ScreenRect part) =>
        p.X + extent.X < part.X + part.Width && p.X + extent.X + extent.Width > part.X &&
        p.Y + extent.Y < part.Y + part.Height && p.Y + extent.Y + extent.Height > part.Y;

    /// <summary>The nearest position beside <paramref name="part"/> within the bounds, or null when there is none.</summary>
    private static Vector2? OutOf(Vector2 p, ScreenRect extent, ScreenRect part, Vector2 low, Vector2 high)
    {
        Span<Vector2> ways =
        [
            new(part.X - (extent.X + extent.Width), p.Y),
            new(part.X + part.Width - extent.X, p.Y),
            new(p.X, part.Y - (extent.Y + extent.Height)),
            new(p.X, part.Y + part.Height - extent.Y),
        ];
        Vector2? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var way in ways)
        {
            if (way.X < low.X || way.X > high.X || way.Y < low.Y || way.Y > high.Y) continue;
            float d = Vector2.DistanceSquared(way, p);
            if (d < nearest) (nearest, best) = (d, way);
        }
        return best;
    }
}
