using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Ui;

/// <summary>A rectangle in screen pixels with the origin at the bottom-left corner.</summary>
internal readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Places canvas elements on the screen: a canvas scales its reference layout to the window by the
/// geometric mean of the width and height ratios, and each rectangle sits at its anchors in its parent.
/// </summary>
internal static class UiLayout
{
    public static float ScaleOf(Canvas canvas, int screenWidth, int screenHeight)
    {
        var reference = canvas.ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0) return 1;
        return MathF.Sqrt(screenWidth / reference.X * (screenHeight / reference.Y));
    }

    /// <summary>The child's rectangle inside its parent's, in pixels, with layout sizes multiplied by <paramref name="scale"/>.</summary>
    public static ScreenRect Place(RectTransform rect, ScreenRect parent, float scale)
    {
        var anchorMin = new Vector2(parent.X + parent.Width * rect.AnchorMin.X, parent.Y + parent.Height * rect.AnchorMin.Y);
        var anchorMax = new Vector2(parent.X + parent.Width * rect.AnchorMax.X, parent.Y + parent.Height * rect.AnchorMax.Y);
        var size = anchorMax - anchorMin + rect.SizeDelta * scale;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, rect.Pivot) + rect.AnchoredPosition * scale;
        var min = pivotPoint - size * rect.Pivot;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }
}
