using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// Makes the light on its object flicker like a flame; with a fade time it also dies away from its
/// full brightness, as the flash of a blast does.
/// </summary>
public sealed class AlevIsigi : Component
{
    public float parlaklik = 2f;
    /// <summary>Share of the brightness the flicker takes away at most.</summary>
    public float titreme = 0.35f;
    /// <summary>Seconds to die away to nothing; 0 burns on.</summary>
    public float sonme;

    private Light? light;
    private float age;
    private float seed;

    public override void Start()
    {
        light = GetComponent<Light>();
        seed = Transform.Position.X * 1.7f + Transform.Position.Z * 3.1f;
    }

    public override void Update()
    {
        if (light == null) return;
        age += Time.DeltaTime;
        float t = age * 9f + seed;
        float flicker = 1f - titreme * (0.5f + 0.3f * MathF.Sin(t) + 0.2f * MathF.Sin(t * 2.7f + 1.3f));
        float fade = sonme > 0 ? MathF.Max(0, 1f - age / sonme) : 1f;
        light.Intensity = parlaklik * flicker * fade * fade;
    }
}
