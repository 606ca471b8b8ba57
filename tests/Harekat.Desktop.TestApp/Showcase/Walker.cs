using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>Walks its person round a circle with the walk animation, so moving shapes have something to draw.</summary>
public sealed class Walker : Component
{
    public Vector3 Centre;
    public float Radius = 3;
    public float Phase;

    public override void Start() => GetComponent<Animator>()?.SetBool(ShowcaseAnimations.Walking, true);

    public override void Update()
    {
        float t = Time.TimeSinceStart * 0.5f + Phase;
        Transform.Position = Centre + new Vector3(MathF.Cos(t), 0, MathF.Sin(t)) * Radius;
        Transform.Rotation = MathUtil.LookRotation(new Vector3(-MathF.Sin(t), 0, MathF.Cos(t)), Vector3.UnitY);
    }
}

/// <summary>Stands aiming and goes through a reload and a flinch in turn, every <see cref="Period"/> seconds.</summary>
public sealed class Drill : Component
{
    public float Period = 2.5f;
    private Animator? animator;
    private float next;
    private bool reloadNext = true;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        animator?.SetBool(ShowcaseAnimations.Aiming, true);
        next = Period;
    }

    public override void Update()
    {
        if (animator == null || Time.TimeSinceStart < next) return;
        next += Period;
        animator.SetTrigger(reloadNext ? ShowcaseAnimations.Reloading : ShowcaseAnimations.Hit);
        reloadNext = !reloadNext;
    }
}

/// <summary>Starts the effect on its object when the scene starts.</summary>
public sealed class PlayOnStart : Component
{
    public override void Start() => GetComponent<ParticleSystem>()?.Play();
}
