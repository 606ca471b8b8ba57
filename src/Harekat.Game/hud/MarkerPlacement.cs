using System.Numerics;

namespace Harekat.Game.Hud;

/// <summary>Where the objective marker goes on screen: over the target when it is in view, else on the screen's edge towards it.</summary>
public readonly record struct MarkerPlacement(Vector2 Position, bool OnScreen, Vector2 Direction)
{
    /// <summary>Sideways share of the distance under which a target behind counts as straight behind (about 6 degrees).</summary>
    public const float StraightBehind = 0.1f;

    /// <summary>
    /// Places the marker for a target at <paramref name="local"/> in the camera's own space (+X right,
    /// +Y up, +Z ahead), seen with <paramref name="focal"/> pixels of focal length on a
    /// <paramref name="screen"/> of pixels (bottom-left origin), kept <paramref name="margins"/> in
    /// from the edges. A target behind the camera goes to the side edge it is nearer to turn towards,
    /// or to the bottom edge when it is straight behind.
    /// </summary>
    public static MarkerPlacement Place(Vector3 local, float focal, Vector2 screen, EdgeMargins margins, float nearClip = 0.05f)
    {
        var centre = screen * 0.5f;
        // On a screen too small for the margins the box shrinks to a pixel round the centre.
        var low = Vector2.Min(new Vector2(margins.Sides, margins.Bottom), centre - Vector2.One);
        var high = Vector2.Max(screen - new Vector2(margins.Sides, margins.Top), centre + Vector2.One);
        if (local.Z > nearClip)
        {
            var projected = centre + new Vector2(local.X, local.Y) / local.Z * focal;
            if (projected.X >= low.X && projected.X <= high.X && projected.Y >= low.Y && projected.Y <= high.Y)
                return new MarkerPlacement(projected, true, Vector2.Zero);
        }
        // Behind the camera height says nothing: the marker goes to the side to turn to, or to the
        // bottom edge when the target is all but straight behind.
        var direction = local.Z > nearClip ? new Vector2(local.X, local.Y)
            : MathF.Abs(local.X) < MathF.Abs(local.Z) * StraightBehind ? -Vector2.UnitY : new Vector2(local.X, 0);
        direction = direction.LengthSquared() < 1e-8f ? -Vector2.UnitY : Vector2.Normalize(direction);
        float reach = MathF.Min(Reach(direction.X, centre.X, low.X, high.X), Reach(direction.Y, centre.Y, low.Y, high.Y));
        return new MarkerPlacement(centre + direction * reach, false, direction);
    }

    /// <summary>How far along a direction of slope <paramref name="d"/> on one axis the box's edge lies.</summary>
    private static float Reach(float d, float centre, float low, float high) =>
        d > 0 ? (high - centre) / d : d < 0 ? (low - centre) / d : float.MaxValue;
}

/// <summary>How far in from the screen's edges the marker stays, in pixels: the same on both sides.</summary>
public readonly record struct EdgeMargins(float Sides, float Bottom, float Top)
{
    public EdgeMargins(float all) : this(all, all, all) { }

    public EdgeMargins Scaled(float factor) => new(Sides * factor, Bottom * factor, Top * factor);
}
