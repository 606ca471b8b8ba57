using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>The mouse's movement this frame as look axes: a tenth of a unit per pixel, up positive.</summary>
internal static class MouseAxes
{
    public const float UnitsPerPixel = 0.1f;

    public static float X => Runtime.Current.Input.MouseDelta.X * UnitsPerPixel;
    public static float Y => Runtime.Current.Input.MouseDelta.Y * UnitsPerPixel;
}
