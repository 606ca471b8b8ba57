namespace Harekat.Engine;

/// <summary>
/// Plays a clip. What "is playing" means is decided by the audio model from the clip's length and
/// the loop flag, with or without a sound device. A disabled source, or one on an inactive object,
/// plays nothing and is silenced when it gets disabled.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1;
    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop;
    /// <summary>Plays the clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake;
    /// <summary>The exposed mixer parameter ("ArkaPlan", "Oyun", ...) whose volume applies.</summary>
    public string? MixerGroup;
    /// <summary>The mixer that holds <see cref="MixerGroup"/>; when null, the first registered mixer exposing it.</summary>
    public AudioMixer? Mixer;

    private static AudioSystem Audio => Runtime.Current.Audio;

    /// <summary>The clip or a one-shot is sounding: looped, or started less than its length ago.</summary>
    public bool IsPlaying => Runtime.HasCurrent && Audio.IsPlaying(this);

    /// <summary>Seconds into the clip started by <see cref="Play"/>, or 0 when it is not playing.</summary>
    public float Time => Audio.MainPosition(this);

    /// <summary>Plays the clip from its start, cutting off a previous play (one-shots go on).</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Audio.StopVoices(this, includeOneShots: false);
        Audio.StartVoice(this, Clip, Loop, 1, oneShot: false);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (Runtime.HasCurrent) Audio.StopVoices(this, includeOneShots: true);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Audio.StartVoice(this, clip, false, volumeScale, oneShot: true);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnDisable() => Stop();
}
