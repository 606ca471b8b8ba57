using System.Numerics;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// How far down each stretch of the screen the open sky differs from the clear colour. Below a little
/// under the horizon the sky pass draws nothing but the horizon's haze, which is the colour the view
/// is cleared to, so those pixels are left out: on a software rasteriser every pixel a full-screen
/// pass touches costs, hidden or not.
/// </summary>
internal static class SkyReach
{
    /// <summary>The height of the view ray (its normalised Y) under which the sky is the haze alone: where the sun's glow has faded out.</summary>
    public const float HazeBelow = -0.05f;

    /// <summary>Columns the sky's shape is drawn with; between them it runs straight, with <see cref="Margin"/> to spare.</summary>
    public const int Columns = 16;

    /// <summary>Share of the view's height the sky reaches further down than worked out, for the horizon's bend between columns.</summary>
    public const float Margin = 0.03f;

    /// <summary>
    /// Fills <paramref name="bottoms"/> (<see cref="Columns"/> + 1 values, left to right at even steps
    /// across the view) with how far down the view the sky reaches at each step, as a share of the
    /// height from the top (0 the top edge, 1 the bottom). False when the camera is turned past
    /// upright, where the sky is drawn whole.
    /// </summary>
    public static bool Fill(in SkyView view, float aspect, Span<float> bottoms)
    {
        if (view.Up.Y <= 0.01f) return false;
        float tall = MathF.Tan(view.FieldOfView * MathF.PI / 360f), wide = tall * aspect;
        for (int i = 0; i <= Columns; i++)
        {
            float x = i / (float)Columns * 2 - 1;
            bottoms[i] = MathF.Min(1, Bottom(view, x * wide, tall) + Margin);
        }
        return true;
    }

    /// <summary>The share of the height down to where the column at <paramref name="across"/> (its offset along the right axis) meets the haze.</summary>
    private static float Bottom(in SkyView view, float across, float tall)
    {
        // Up a column of an upright camera the view ray only rises: the haze lies below one point of it.
        var centre = view.Forward + view.Right * across;
        var up = view.Up * tall;
        if (Height(centre, up, -1) >= HazeBelow) return 1;
        if (Height(centre, up, 1) < HazeBelow) return 0;
        float low = -1, high = 1;
        for (int step = 0; step < 20; step++)
        {
            float middle = (low + high) * 0.5f;
            if (Height(centre, up, middle) < HazeBelow) low = middle;
            else high = middle;
        }
        return (1 - low) * 0.5f;
    }

    /// <summary>The height of the view ray at <paramref name="ndcY"/> (−1 the bottom edge, 1 the top) up the column.</summary>
    private static float Height(Vector3 centre, Vector3 up, float ndcY) => Vector3.Normalize(centre + up * ndcY).Y;
}
