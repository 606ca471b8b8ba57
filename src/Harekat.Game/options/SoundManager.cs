using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Options;

/// <summary>
/// The one sound manager of the run: turns the two volume settings into decibels on the background
/// and in-game mixers and keeps them in the store.
/// </summary>
public sealed class SoundManager : Component
{
    public const string BackgroundParameter = "ArkaPlan";
    public const string GameParameter = "Oyun";
    /// <summary>The quietest volume applied: −80 dB, where the mixer is as good as silent.</summary>
    public const float MinVolume = 0.0001f;

    public static SoundManager? instance { get; private set; }

    public AudioMixer? arkaplan;
    public AudioMixer? oyunici;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, instance)) return;
        instance = this;
        arkaplan ??= GameMixer();
        oyunici ??= GameMixer();
    }

    /// <summary>The game's one mixer, exposing the music and game-sound volumes every source is routed by.</summary>
    private static AudioMixer GameMixer()
    {
        var mixer = Runtime.Current.Audio.GetMixer("Harekat");
        if (!mixer.HasParameter(BackgroundParameter)) mixer.Expose(BackgroundParameter);
        if (!mixer.HasParameter(GameParameter)) mixer.Expose(GameParameter);
        return mixer;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SesDegisArkaPlan(float volume)
    {
        arkaplan?.SetFloat(BackgroundParameter, ToDecibels(volume));
        Store.SetFloat(StoreKeys.BackgroundVolume, volume);
    }

    public void SesDegisOyunici(float volume)
    {
        oyunici?.SetFloat(GameParameter, ToDecibels(volume));
        Store.SetFloat(StoreKeys.GameVolume, volume);
    }

    public void SesAyarlarıUygula()
    {
        SesDegisArkaPlan(Store.GetFloat(StoreKeys.BackgroundVolume, 1f));
        SesDegisOyunici(Store.GetFloat(StoreKeys.GameVolume, 1f));
    }

    /// <summary>
    /// A slider value as decibels, 20·log10(v). The sliders stay inside (0, 1]; a stored value outside
    /// it (an edited save) is held to [−80 dB, 0 dB] instead of reaching the mixer as −∞, NaN or a boost.
    /// </summary>
    public static float ToDecibels(float volume)
    {
        if (!(volume > MinVolume)) volume = MinVolume;
        else if (volume > 1f) volume = 1f;
        return 20f * MathF.Log10(volume);
    }
}
