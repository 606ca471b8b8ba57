namespace Harekat.Engine;

/// <summary>
/// How the particle effect on the same object looks: each play emits <see cref="Count"/> particles
/// (at once for a burst, else spread over the effect's duration, again every duration while it loops)
/// that fly out in a cone around the object's forward axis, change colour and size, and fade.
/// </summary>
public sealed class ParticleLook : Component
{
    private static int nextSeed = 1;

    public BillboardShape Shape = BillboardShape.Disc;
    public Color StartColor = new(1f, 0.85f, 0.4f);
    public Color EndColor = new(0.35f, 0.35f, 0.35f, 0f);
    public float StartSize = 0.25f;
    public float EndSize = 0.05f;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 0.6f;
    public float Speed = 3f;
    /// <summary>Half-angle of the cone in degrees; 180 throws particles every way.</summary>
    public float Spread = 30f;
    /// <summary>Downward acceleration in units per second squared (negative rises, like smoke).</summary>
    public float Gravity;
    public int Count = 16;
    public bool Burst = true;

    /// <summary>The effect whose play state this follows.</summary>
    public ParticleSystem? System { get; private set; }
    /// <summary>Picks this copy's particle directions, so copies don't fly in step.</summary>
    public int Seed { get; private set; }

    public override void Awake()
    {
        System = GetComponent<ParticleSystem>();
        Seed = nextSeed++;
    }

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Particles.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Particles.Remove(this);
}
