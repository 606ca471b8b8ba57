using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// A vertex's surface kind and emission share its colour's alpha byte: the kind in the high four
/// bits, the emission in sixteen steps in the low four. The lit shader unpacks both.
/// </summary>
internal static class SurfaceCode
{
    public const int EmissionSteps = 15;

    public static byte Pack(Surface surface, float emission)
    {
        int kind = Math.Clamp((int)surface, 0, 15);
        int glow = Math.Clamp((int)MathF.Round(emission * EmissionSteps), 0, EmissionSteps);
        return (byte)(kind << 4 | glow);
    }

    public static (Surface Surface, float Emission) Unpack(byte code) => ((Surface)(code >> 4), (code & 15) / (float)EmissionSteps);
}
