namespace Harekat.Engine;

/// <summary>
/// The audio model: which voices play, how loud after their mixers, and the device that plays them.
/// Sound runs on real time: at a time scale of 0 (a pause, an advertisement, the end-of-level freeze)
/// playing clips go on and end as they would, so menu clicks and music keep sounding and
/// <see cref="AudioSource.IsPlaying"/> never stalls on a frozen clock.
/// </summary>
public sealed class AudioSystem : IFrameService, IDisposable
{
    private readonly Runtime runtime;
    private readonly List<SoundVoice> voices = new();
    private readonly Stack<SoundVoice> spare = new();
    private readonly List<AudioMixer> mixers = new();
    private ISoundDevice device = NullSoundDevice.Instance;
    private int nextVoiceId = 1;

    internal AudioSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The voices playing now (the model's view; the device mirrors it).</summary>
    public IReadOnlyList<SoundVoice> Voices => voices;

    public IReadOnlyList<AudioMixer> Mixers => mixers;

    /// <summary>
    /// The device that plays the voices; setting one starts on it whatever already plays, where it
    /// has got to. A device that throws is logged once and replaced by silence.
    /// </summary>
    public ISoundDevice Device
    {
        get => device;
        set
        {
            var next = value ?? NullSoundDevice.Instance;
            if (next == device) return;
            foreach (var v in voices) DeviceStop(v.Id);
            device = next;
            double now = Now;
            foreach (var v in voices) DeviceStart(v, v.PositionAt(now));
        }
    }

    /// <summary>The mixer named <paramref name="name"/>, created (with no parameters) the first time it is asked for.</summary>
    public AudioMixer GetMixer(string name)
    {
        foreach (var m in mixers)
            if (m.Name == name) return m;
        var mixer = new AudioMixer(name);
        mixers.Add(mixer);
        return mixer;
    }

    /// <summary>Ends voices that ran out or whose source went away, and sends changed volumes to the device.</summary>
    public void Frame()
    {
        double now = Now;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.EndedAt(now) || !v.Source.IsActiveAndEnabled) { Remove(i); continue; }
            float volume = EffectiveVolume(v);
            if (volume == v.Volume) continue;
            v.Volume = volume;
            DeviceSetVolume(v.Id, volume);
        }
    }

    public void Dispose()
    {
        for (int i = voices.Count - 1; i >= 0; i--) Remove(i);
    }

    internal bool IsPlaying(AudioSource source)
    {
        double now = Now;
        foreach (var v in voices)
            if (v.Source == source && !v.EndedAt(now)) return true;
        return false;
    }

    internal float MainPosition(AudioSource source)
    {
        double now = Now;
        foreach (var v in voices)
            if (v.Source == source && !v.OneShot && !v.EndedAt(now)) return v.PositionAt(now);
        return 0;
    }

    internal void StartVoice(AudioSource source, AudioClip clip, bool loop, float volumeScale, bool oneShot)
    {
        if (clip.Length <= 0) return; // nothing to hear
        var v = spare.Count > 0 ? spare.Pop() : new SoundVoice();
        v.Id = nextVoiceId++;
        v.Source = source;
        v.Clip = clip;
        v.Loop = loop;
        v.OneShot = oneShot;
        v.VolumeScale = float.IsFinite(volumeScale) ? Math.Max(0, volumeScale) : 1;
        v.StartTime = Now;
        v.Volume = EffectiveVolume(v);
        voices.Add(v);
        DeviceStart(v, 0);
    }

    internal void StopVoices(AudioSource source, bool includeOneShots)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Source == source && (includeOneShots || !v.OneShot)) Remove(i);
        }
    }

    /// <summary>The volume of everything, 0 (silent) to 1; a value outside that is held to it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }
    private float masterVolume = 1;

    /// <summary>The source's volume times the one-shot's scale times its mixer parameter's gain times the master volume.</summary>
    internal float EffectiveVolume(SoundVoice v)
    {
        float volume = float.IsFinite(v.Source.Volume) ? Math.Clamp(v.Source.Volume, 0, 1) : 0;
        return volume * v.VolumeScale * GroupGain(v.Source) * masterVolume;
    }

    private float GroupGain(AudioSource source)
    {
        var group = source.MixerGroup;
        if (string.IsNullOrEmpty(group)) return 1;
        if (source.Mixer != null) return source.Mixer.TryGetGain(group, out var own) ? own : 1;
        foreach (var m in mixers)
            if (m.TryGetGain(group, out var gain)) return gain;
        return 1;
    }

    private double Now => runtime.Clock.RealTime;

    private void Remove(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        DeviceStop(v.Id);
        v.Source = null!;
        v.Clip = null!;
        spare.Push(v);
    }

    // The device calls: a failing device must not take the game down with it.

    private void DeviceStart(SoundVoice v, float startSeconds)
    {
        try { device.StartVoice(v.Id, v.Clip, v.Loop, v.Volume, startSeconds); }
        catch (Exception e) { DeviceFailed(e); }
    }

    private void DeviceStop(int id)
    {
        try { device.StopVoice(id); }
        catch (Exception e) { DeviceFailed(e); }
    }

    private void DeviceSetVolume(int id, float volume)
    {
        try { device.SetVolume(id, volume); }
        catch (Exception e) { DeviceFailed(e); }
    }

    private void DeviceFailed(Exception e)
    {
        runtime.Log.Error($"Sound device failed, continuing without sound: {e.GetType().Name}: {e.Message}");
        device = NullSoundDevice.Instance;
    }
}
