using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>Spins a rotor about its own vertical axis, in game time.</summary>
public sealed class PervaneDonme : Component
{
    public float donmeHizi = 500;

    public override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, donmeHizi * Time.DeltaTime, 0));
}
