using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>Looks around with the mouse while the right button is held, within a fixed arc.</summary>
public sealed class KameraKontrol : Component
{
    public float hassasiyet = 2;
    public float xRotation;
    public float yRotation;

    public override void Update()
    {
        if (!Runtime.Current.Input.GetMouseButton(MouseButton.Right)) return;
        xRotation = Math.Clamp(xRotation - MouseAxes.Y * hassasiyet, -35, 0);
        yRotation = Math.Clamp(yRotation + MouseAxes.X * hassasiyet, -100, 0);
        Transform.Rotation = MathUtil.FromEuler(xRotation, yRotation, 0);
    }
}
