using System.Numerics;

namespace Harekat.Game;

/// <summary>Where the objective marker goes on screen: over the target when it is in view, else on the screen's edge towards it.</summary>
public readonly record struct MarkerPlacement(Vector2 Position, bool OnScreen, Vector2 Direction)
{
    /// <summary>Sideways share of the distance under which a target behind counts as straight behind (about 6 degrees).</summary>
    public const float StraightBehind = 0.1f;

    /// <summary>
    /// Places the marker for a target at <paramref name="local"/> in the camera's own space (+X right,
    /// +Y up, +Z ahead), seen with <paramref name="focal"/> pixels of focal length on a
    /// <paramref name="screen"/> of pixels (bottom-left origin), kept <paramref name="margin"/> pixels in
    /// from every edge. A target behind the camera goes to the side edge it is nearer to turn towards,
    /// or to the bottom edge when it is straight behind.
    /// </summary>
    public static MarkerPlacement Place(Vector3 local, float focal, Vector2 screen, float margin, float nearClip = 0.05f)
    {
        var centre = screen * 0.5f;
        var half = Vector2.Max(centre - new Vector2(margin), Vector2.One);
        if (local.Z > nearClip)
        {
            var projected = centre + new Vector2(local.X, local.Y) / local.Z * focal;
            var offset = projected - centre;
            if (MathF.Abs(offset.X) <= half.X && MathF.Abs(offset.Y) <= half.Y)
                return new MarkerPlacement(projected, true, Vector2.Zero);
        }
        // Behind the camera height says nothing: the marker goes to the side to turn to, or to the
        // bottom edge when the target is all but straight behind.
        var direction = local.Z > nearClip ? new Vector2(local.X, local.Y)
            : MathF.Abs(local.X) < MathF.Abs(local.Z) * StraightBehind ? -Vector2.UnitY : new Vector2(local.X, 0);
        direction = direction.LengthSquared() < 1e-8f ? -Vector2.UnitY : Vector2.Normalize(direction);
        float reach = MathF.Min(direction.X != 0 ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            direction.Y != 0 ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return new MarkerPlacement(centre + direction * reach, false, direction);
    }
}
