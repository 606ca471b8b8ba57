using Harekat.Engine.Tests.UI;

namespace Harekat.Engine.Tests.Audio;

/// <summary>A device that writes down what it is told.</summary>
internal sealed class RecordingDevice : ISoundDevice
{
    /// <summary>
    /// Starts and stops in the order they arrive. Volume changes are left out, so mixing never
    /// disturbs an expected sequence.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// The last volume per voice id. An id is added on start and removed on stop, so an empty map
    /// after a test means that no started voice was left running.
    /// </summary>
    public readonly Dictionary<int, float> Volumes = new();
    public void StartVoice(int id, AudioClip clip, bool loop, float volume, float start)
    {
        // A looping clip named wind gives "start wind loop", while a clip played once gives just
        // "start" and its name.
        Calls.Add($"start {clip.Name}{(loop ? " loop" : "")}");
        Volumes[id] = volume;
    }
    public void StopVoice(int id) { Calls.Add("stop"); Volumes.Remove(id); }
    public void SetVolume(int id, float volume) => Volumes[id] = volume;
}

/// <summary>
/// Throws only when a voice starts; stopping and setting volume succeed, so the failure under test
/// can come from nowhere but the start call.
/// </summary>
internal sealed class BrokenDevice : ISoundDevice
{
    public void StartVoice(int id, AudioClip clip, bool loop, float volume, float start) => throw new IOException("no card");
    public void StopVoice(int id) { }
    public void SetVolume(int id, float volume) { }
}

public class AudioTests
{
    /// <summary>
    /// Clip and Loop are set before the component is attached, so it already has them when it is
    /// enabled. A world must exist before this is called.
    /// </summary>
    private static AudioSource Source(AudioClip clip, bool loop = false) =>
        (AudioSource)new GameObject("Speaker").AddComponent(new AudioSource { Clip = clip, Loop = loop });

    /// <summary>
    /// The end of the clip is exclusive: at 0.01 s a frame, a 1 s clip still plays after 99 steps
    /// and is over after 100. A clip of length 0 is over as soon as it is played, without a step.
    /// </summary>
    [Theory]
    // clip length, loop, seconds stepped after Play -> still playing
    [InlineData(1f, false, 0.5f, true)]
    [InlineData(1f, false, 0.99f, true)]
    [InlineData(1f, false, 1.0f, false)]
    [InlineData(1f, false, 3f, false)]
    [InlineData(1f, true, 3f, true)]
    [InlineData(0f, false, 0f, false)]
    public void Is_playing_follows_the_clip_length_and_the_loop_flag(float length, bool loop, float seconds, bool playing)
    {
        using var world = new UiWorld();
        world.Host.FrameTime = 0.01f;
        var source = Source(new AudioClip("shot", length), loop);
        source.Play();
        // Rounded rather than cut off, because a float division such as 0.99 / 0.01 may land just
        // under 99 and lose a frame.
        if (seconds > 0) world.Host.Step((int)MathF.Round(seconds / 0.01f));
        Assert.Equal(playing, source.IsPlaying);
        // A finished voice must also leave the voice list, not merely report that it is silent.
        Assert.Equal(playing ? 1 : 0, world.Host.Runtime.Audio.Voices.Count);
    }

    [Fact]
    public void Sound_runs_on_real_time_so_a_frozen_game_still_hears_its_clips_end()
    {
        using var world = new UiWorld();
        var source = Source(new AudioClip("click", 0.5f));
        // Game time stands still from here, so only real time can carry the clip to its end: 0.25
        // s is short of its 0.5 s, and 0.55 s is past it.
        Time.TimeScale = 0;
        source.Play();
        world.Host.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        world.Host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_stop_silences_and_one_shots_layer_over_the_clip()
    {
        using var world = new UiWorld();
        world.Host.FrameTime = 0.1f;
        var device = new RecordingDevice();
        world.Host.Runtime.Audio.Device = device;
        var source = Source(new AudioClip("music", 1f));
        source.Play();
        world.Host.Step(5);
        source.Play();                    // from the start again: 1 s from now
        world.Host.Step(8);
        Assert.True(source.IsPlaying);
        // Eight frames of 0.1 s since the second Play. Had the restart not reset the position, the
        // clip would have passed its 1 s end after 1.3 s.
        Assert.Equal(0.8f, source.Time, 3);

        source.PlayOneShot(new AudioClip("casing", 2f));
        world.Host.Step(3);               // the clip ended; the one-shot still sounds
        Assert.True(source.IsPlaying);
        // Time follows the main clip only, so it reads 0 once that has ended, even though the
        // one-shot keeps IsPlaying true.
        Assert.Equal(0, source.Time);
        source.Play();                    // does not cut the one-shot
        source.Stop();                    // cuts both
        Assert.False(source.IsPlaying);
        // The first stop is the restart, the second is the music reaching its end at 1.1 s, and
        // the last two are Stop cutting the music and the casing.
        Assert.Equal(["start music", "stop", "start music", "start casing", "stop", "start music", "stop", "stop"], device.Calls);
        Assert.Empty(device.Volumes);
    }

    [Fact]
    public void Disabled_or_hidden_sources_play_nothing_and_play_on_awake_starts_on_enable()
    {
        using var world = new UiWorld();
        var source = Source(new AudioClip("alarm", 5f), loop: true);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);

        // Set while the source is still disabled, so that the enabling on the next line is what
        // starts the clip.
        source.PlayOnAwake = true;
        source.Enabled = true;            // enabling plays it
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        GameObject.Destroy(source.GameObject);
        // The voice list is checked after a frame has run, so that the destruction has taken
        // effect.
        world.Host.Step();
        Assert.Empty(world.Host.Runtime.Audio.Voices);
    }

    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, -6.0206f, 0.5f)]
    [InlineData(0.1f, -20f, 0.1f)]
    [InlineData(0f, -80f, 0f)]             // the log of 0 is −∞: silence, not a broken mix
    public void Mixer_parameter_in_decibels_scales_the_routed_sources(float slider, float expectedDb, float expectedGain)
    {
        // Two mixers with one exposed parameter apiece: the shot is routed by MixerGroup to the
        // one that changes, the music to the one that stays at full gain. A slider of 0.5 gives 20
        // · log10(0.5) = -6.02 dB, a gain of 0.5, so the shot's own 0.8 comes out as 0.4.
        using var world = new UiWorld();
        var audio = world.Host.Runtime.Audio;
        var device = new RecordingDevice();
        audio.Device = device;
        var game = audio.GetMixer("OyunIci").Expose("Oyun");
        audio.GetMixer("Arkaplan").Expose("ArkaPlan");
        var shot = Source(new AudioClip("shot", 10f));
        shot.Volume = 0.8f;
        shot.MixerGroup = "Oyun";
        var music = Source(new AudioClip("music", 10f), loop: true);
        music.MixerGroup = "ArkaPlan";
        shot.Play();
        music.Play();

        Assert.True(game.SetFloat("Oyun", 20 * MathF.Log10(slider)));
        Assert.True(game.GetFloat("Oyun", out var db));
        Assert.Equal(expectedDb, db, 3);
        world.Host.Step();

        var voices = audio.Voices;
        Assert.Equal(0.8f * expectedGain, voices.Single(v => v.Source == shot).Volume, 4);
        Assert.Equal(1f, voices.Single(v => v.Source == music).Volume, 4);  // the other mixer is untouched
        // The device must have been told the same volume that the model holds for this voice.
        Assert.Equal(0.8f * expectedGain, device.Volumes[voices.Single(v => v.Source == shot).Id], 4);
    }

    [Fact]
    public void Mixer_rejects_unexposed_parameters_and_keeps_decibels_in_range()
    {
        var mixer = new AudioMixer("M").Expose("ArkaPlan", -10);
        Assert.False(mixer.SetFloat("Yok", 0));
        Assert.False(mixer.GetFloat("Yok", out _));
        Assert.True(mixer.GetFloat("ArkaPlan", out var start));
        Assert.Equal(-10, start);
        // NaN ends as a gain of 0, so a bad number mutes the group instead of spreading into the
        // volumes.
        mixer.SetFloat("ArkaPlan", float.NaN);
        Assert.True(mixer.TryGetGain("ArkaPlan", out var silent));
        Assert.Equal(0, silent);
        mixer.SetFloat("ArkaPlan", 100);
        mixer.GetFloat("ArkaPlan", out var loud);
        Assert.Equal(AudioMixer.MaxDecibels, loud);
        Assert.Equal(0.5f, AudioMixer.DecibelsToGain(AudioMixer.GainToDecibels(0.5f)), 5);
    }

    [Fact]
    public void A_failing_device_is_logged_and_the_model_goes_on_silently()
    {
        using var world = new UiWorld();
        var audio = world.Host.Runtime.Audio;
        audio.Device = new BrokenDevice();
        var source = Source(new AudioClip("boom", 1f));
        source.Play();
        Assert.True(source.IsPlaying);
        // The first exception swaps the broken device for the silent one, while the voice stays in
        // the model and goes on counting as playing.
        Assert.Same(NullSoundDevice.Instance, audio.Device);
        Assert.True(world.Host.Log.Contains("Sound device failed, continuing without sound: IOException: no card"));
    }

    [Fact]
    public void A_device_attached_late_starts_what_already_plays()
    {
        using var world = new UiWorld();
        Source(new AudioClip("wind", 4f), loop: true).Play();
        var device = new RecordingDevice();
        world.Host.Runtime.Audio.Device = device;
        // No frame is stepped after the assignment: setting Device itself starts the voices
        // already playing, with their loop flag.
        Assert.Equal(["start wind loop"], device.Calls);
    }
}
