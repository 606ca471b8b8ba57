namespace Harekat.Engine;

/// <summary>
/// A particle effect on an object: muzzle flash, blood, sparks, explosion, fire. <see cref="Play"/>
/// starts a play of <see cref="Duration"/> seconds (repeating with <see cref="Loop"/>); <see cref="Stop"/>
/// ends it at once. The effect stamps the game time each play starts and ends; the renderer draws the
/// particles of a <see cref="ParticleLook"/> on the same object from those two times alone.
/// </summary>
public sealed class ParticleSystem : Component
{
    public bool PlayOnAwake = true;
    public bool Loop;
    /// <summary>Seconds one burst lasts.</summary>
    public float Duration = 1f;

    private float playTime;

    public bool IsPlaying { get; private set; }
    /// <summary>Game time of the latest <see cref="Play"/>; what the drawing of a play counts from.</summary>
    public double PlayedAt { get; private set; } = double.NegativeInfinity;
    /// <summary>Game time the latest play ended: stopped, run out, or its component switched off.</summary>
    public double StoppedAt { get; private set; } = double.NegativeInfinity;

    public void Play()
    {
        IsPlaying = true;
        PlayedAt = Now;
        playTime = 0;
    }

    public void Stop()
    {
        if (IsPlaying) StoppedAt = Now;
        IsPlaying = false;
    }

    public override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        if (IsPlaying) StoppedAt = Now;
    }

    public override void OnCloned()
    {
        IsPlaying = false;
        PlayedAt = StoppedAt = double.NegativeInfinity;
        playTime = 0;
    }

    public override void Update()
    {
        if (!IsPlaying) return;
        playTime += Time.DeltaTime;
        if (playTime < Duration) return;
        if (Loop) playTime -= Duration;
        else Stop();
    }

    private static double Now => Runtime.HasCurrent ? Runtime.Current.Clock.Time : 0;
}
