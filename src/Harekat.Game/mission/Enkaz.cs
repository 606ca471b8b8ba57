using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// Throws chunks of stone out of a blast when it starts: copies of <see cref="parca"/> flung up and
/// outwards, tumbling, left to fall and lie for a while before they are cleared away.
/// </summary>
public sealed class Enkaz : Component
{
    public GameObject? parca;
    public int adet = 8;
    public float hiz = 9f;
    public float omur = 9f;

    public override void Start()
    {
        if (parca == null) return;
        var origin = Transform.Position;
        for (int i = 0; i < adet; i++)
        {
            float turn = (i + Rng.Range(0f, 0.6f)) / adet * MathF.Tau;
            var outward = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
            var direction = Vector3.Normalize(outward * Rng.Range(0.4f, 1f) + Vector3.UnitY * Rng.Range(0.6f, 1.3f));
            var chunk = Instantiate(parca, origin + outward * 0.6f + Vector3.UnitY * 0.5f, MathUtil.FromEuler(Rng.Range(0f, 360f), Rng.Range(0f, 360f), 0));
            var body = chunk.GetComponent<Rigidbody>();
            body?.AddForce(direction * hiz * Rng.Range(0.6f, 1.2f), ForceMode.VelocityChange);
            body?.AddTorque(new Vector3(Rng.Range(-4f, 4f), Rng.Range(-4f, 4f), Rng.Range(-4f, 4f)), ForceMode.VelocityChange);
            Destroy(chunk, omur);
        }
    }
}
