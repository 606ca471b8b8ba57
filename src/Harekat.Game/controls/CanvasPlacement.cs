using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// Where the sticks' parts sit on the screen-space canvas. On that canvas an object's world position
/// is its pixel position (origin bottom-left), and a knob anchored at its base's centre is back on
/// the centre when its anchored position is zero.
/// </summary>
internal static class CanvasPlacement
{
    public static Vector3 PositionOf(GameObject obj) => obj.Transform.Position;

    public static void Place(GameObject obj, float x, float y) => obj.Transform.Position = new Vector3(x, y, 0);

    public static void Recentre(RectTransform rect) => rect.AnchoredPosition = Vector2.Zero;
}
