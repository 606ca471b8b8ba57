namespace Harekat.Engine;

/// <summary>A sound: its name (which the desktop synthesises or loads) and its length.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
}

/// <summary>A mixer with exposed parameters in decibels that scale the sources routed to them.</summary>
public sealed class AudioMixer
{
    public bool SetFloat(string parameter, float decibels) => false;
    public bool GetFloat(string parameter, out float decibels) { decibels = 0; return false; }
}

/// <summary>Plays a clip. What "is playing" means is decided here, with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1;
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>The exposed mixer parameter ("ArkaPlan", "Oyun", ...) whose volume applies.</summary>
    public string? MixerGroup;

    public bool IsPlaying { get; private set; }
    public void Play() => IsPlaying = Clip != null;
    public void Stop() => IsPlaying = false;
    public void PlayOneShot(AudioClip clip) { }
}
