using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>A blast felt by the camera in use: it jolts the camera's shake, less the farther away it goes off.</summary>
public sealed class SarsintiKaynagi : Component
{
    public float guc = 0.7f;
    /// <summary>Beyond this distance the blast is not felt.</summary>
    public float menzil = 60f;

    public override void Start()
    {
        var camera = Camera.Main;
        var shake = camera?.GetComponent<KameraSarsintisi>();
        if (shake == null) return;
        float distance = Vector3.Distance(camera!.Transform.Position, Transform.Position);
        float felt = guc * MathF.Max(0, 1f - distance / menzil);
        if (felt > 0) shake.Sars(felt);
    }
}
