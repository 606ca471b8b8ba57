using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Showcase;

/// <summary>Walks its person round a circle, swinging the arms and legs, so moving shapes have something to draw.</summary>
public sealed class Walker : Component
{
    public Vector3 Centre;
    public float Radius = 3;
    public float Phase;
    private Transform? armL, armR, legL, legR;

    public override void Start()
    {
        armL = Transform.Find("Arm.L");
        armR = Transform.Find("Arm.R");
        legL = Transform.Find("Leg.L");
        legR = Transform.Find("Leg.R");
    }

    public override void Update()
    {
        float t = Time.TimeSinceStart * 0.5f + Phase;
        Transform.Position = Centre + new Vector3(MathF.Cos(t), 0, MathF.Sin(t)) * Radius;
        Transform.Rotation = MathUtil.LookRotation(new Vector3(-MathF.Sin(t), 0, MathF.Cos(t)), Vector3.UnitY);
        float swing = 30 * MathF.Sin(t * 8);
        if (armL != null) armL.LocalRotation = MathUtil.FromEuler(swing, 0, 0);
        if (armR != null) armR.LocalRotation = MathUtil.FromEuler(-swing, 0, 0);
        if (legL != null) legL.LocalRotation = MathUtil.FromEuler(-swing, 0, 0);
        if (legR != null) legR.LocalRotation = MathUtil.FromEuler(swing, 0, 0);
    }
}

/// <summary>Starts the effect on its object when the scene starts.</summary>
public sealed class PlayOnStart : Component
{
    public override void Start() => GetComponent<ParticleSystem>()?.Play();
}
