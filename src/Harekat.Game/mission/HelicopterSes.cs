using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The helicopter's hit sensor. <see cref="vuruldu"/> stays readable on this component after the
/// helicopter's object is removed, so the result component keeps its reference and reads it on.
/// </summary>
public sealed class HelicopterSes : Component
{
    public AudioSource? patlamaSes;
    public bool vuruldu;

    public override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Fuze") || patlamaSes == null || !patlamaSes.Enabled) return;
        vuruldu = true;
        patlamaSes.Play();
    }
}
