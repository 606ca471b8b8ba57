namespace Harekat.Engine;

/// <summary>A particle effect: muzzle flash, blood, sparks, explosion, fire.</summary>
public sealed class ParticleSystem : Component
{
    public bool PlayOnAwake = true;
    public bool Loop;
    /// <summary>Seconds one burst lasts.</summary>
    public float Duration = 1f;

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
}
