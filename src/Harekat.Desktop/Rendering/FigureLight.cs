using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The light the renderer gives figures of its own, so an enemy stands out from the walls however
/// dark the place: every corner glows a little in its own colour, and the outline, where the body
/// turns away from the eye, glows more and, in the dark, takes a pale moonlit tint. The darker the
/// scene (a weak sun and ambient, or a black fog that swallows what stands off in it), the stronger
/// both; in daylight it is a faint sheen on the shaded side.
/// </summary>
internal readonly record struct FigureLight(float Glow, float Rim, float Tint)
{
    private static readonly Vector3 RimColour = new(0.72f, 0.78f, 0.9f);

    public static FigureLight For(Vector3 sun, Vector3 ambient, Vector3 fog)
    {
        float light = Luma(sun) * 0.6f + Luma(ambient);
        float dark = Math.Clamp(MathF.Max(1 - light / 0.9f, 1 - Luma(fog) / 0.3f), 0, 1);
        return new FigureLight(0.05f + 0.2f * dark, 0.3f + 0.5f * dark, 0.7f * dark);
    }

    /// <summary>
    /// A corner's colour and emission, its normal <paramref name="normal"/> and the way to the eye
    /// <paramref name="toEye"/> (any length), for a body whose own rim strength is <paramref name="strength"/>;
    /// a paint that glows of itself (<paramref name="glow"/>) glows at least that much.
    /// </summary>
    public (Vector3 Colour, float Emission) Shade(Color paint, float glow, Vector3 normal, Vector3 toEye, float strength)
    {
        float facing = MathF.Max(Vector3.Dot(normal, toEye) / MathF.Max(toEye.Length(), 1e-4f), 0);
        float edge = (1 - facing) * (1 - facing) * strength;
        var colour = Vector3.Lerp(new Vector3(paint.R, paint.G, paint.B), RimColour, Tint * edge);
        return (colour, MathF.Max(glow, Glow + Rim * edge));
    }

    private static float Luma(Vector3 c) => 0.3f * c.X + 0.55f * c.Y + 0.15f * c.Z;
}
