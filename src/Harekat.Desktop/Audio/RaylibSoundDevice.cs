using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Audio;

/// <summary>
/// Plays the audio model's voices through raylib. Every recipe is synthesised once when the device
/// opens; a voice borrows an alias of its recipe's sound (aliases share the samples), so one clip can
/// sound several times at once. Looped voices, and sustained sounds such as fire, start again
/// whenever they run out, until the model stops them.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice, IDisposable
{
    public const string NoDeviceLine = "No sound device could be opened; the game runs silent";

    /// <summary>A one-shot the device joins this far into has mostly been missed; it stays silent rather than start late from the top.</summary>
    private const float LateStartLimit = 0.1f;

    private readonly Dictionary<string, RecipeSounds> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RecipeSounds> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();

    private RaylibSoundDevice()
    {
        foreach (var recipe in SoundRecipes.All) recipes[recipe.Name] = new RecipeSounds(recipe, Load(Synthesizer.Render(recipe)));
    }

    /// <summary>Opens the default output; null (and one information line in the log) when there is none.</summary>
    public static RaylibSoundDevice? Open(Log log)
    {
        AlsaMessages.Silence();
        // raylib reports a missing device as a warning of its own; the log line below says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibSoundDevice();
        log.Info(NoDeviceLine);
        return null;
    }

    public int VoiceCount => voices.Count;

    public void StartVoice(int voiceId, AudioClip clip, bool loop, float volume, float startSeconds)
    {
        var sounds = For(clip.Name);
        bool repeat = loop || sounds.Recipe.Sustained;
        if (!repeat && startSeconds > LateStartLimit) return;
        var sound = sounds.Borrow();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        voices[voiceId] = new Voice(sounds, sound, repeat);
    }

    public void StopVoice(int voiceId)
    {
        if (!voices.Remove(voiceId, out var voice)) return;
        Raylib.StopSound(voice.Sound);
        voice.Owner.Return(voice.Sound);
    }

    public void SetVolume(int voiceId, float volume)
    {
        if (voices.TryGetValue(voiceId, out var voice)) Raylib.SetSoundVolume(voice.Sound, volume);
    }

    /// <summary>Called once a frame: repeating voices that ran out start again.</summary>
    public void Update()
    {
        foreach (var voice in voices.Values)
            if (voice.Repeat && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray()) StopVoice(id);
        foreach (var sounds in recipes.Values) sounds.Unload();
        recipes.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The sounds for a clip name, looked up by words only the first time the name is heard.</summary>
    private RecipeSounds For(string clipName)
    {
        if (clips.TryGetValue(clipName, out var known)) return known;
        var sounds = recipes[SoundRecipes.Resolve(clipName)];
        clips[clipName] = sounds;
        return sounds;
    }

    private static Sound Load(float[] samples)
    {
        var pcm = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = Synthesizer.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private readonly record struct Voice(RecipeSounds Owner, Sound Sound, bool Repeat);

    /// <summary>One recipe's sound and the aliases of it that voices borrow and give back.</summary>
    private sealed class RecipeSounds(SoundRecipe recipe, Sound sound)
    {
        private readonly Stack<Sound> idle = new();
        private readonly List<Sound> aliases = new();

        public SoundRecipe Recipe { get; } = recipe;

        public Sound Borrow()
        {
            if (idle.Count > 0) return idle.Pop();
            var alias = Raylib.LoadSoundAlias(sound);
            aliases.Add(alias);
            return alias;
        }

        public void Return(Sound alias) => idle.Push(alias);

        public void Unload()
        {
            foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(sound);
        }
    }
}
