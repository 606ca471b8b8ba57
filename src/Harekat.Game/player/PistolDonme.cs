using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>Turns a dropped pistol steadily about its own vertical axis so it catches the eye.</summary>
public sealed class PistolDonme : Component
{
    public float rotationSpeed = 50;

    public override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, rotationSpeed * Time.DeltaTime, 0));
}
