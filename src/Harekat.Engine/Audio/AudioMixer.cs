namespace Harekat.Engine;

/// <summary>
/// A mixer with exposed volume parameters in decibels; each scales the sources routed to it
/// (0 dB is full volume, −6.02 dB half, −80 dB silence). Values are kept within −80..20 dB, so the
/// logarithm of a zero volume (−∞) or a NaN reads as silence rather than breaking the mix.
/// </summary>
public sealed class AudioMixer(string name)
{
    public const float MinDecibels = -80;
    public const float MaxDecibels = 20;

    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>Makes <paramref name="parameter"/> settable by name, starting at <paramref name="decibels"/>.</summary>
    public AudioMixer Expose(string parameter, float decibels = 0)
    {
        parameters[parameter] = Clamp(decibels);
        return this;
    }

    public bool HasParameter(string parameter) => parameters.ContainsKey(parameter);

    /// <summary>Sets an exposed parameter; false (and nothing changes) when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!parameters.ContainsKey(parameter)) return false;
        parameters[parameter] = Clamp(decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => parameters.TryGetValue(parameter, out decibels);

    /// <summary>The linear gain of an exposed parameter; false when there is no such parameter.</summary>
    public bool TryGetGain(string parameter, out float gain)
    {
        if (!parameters.TryGetValue(parameter, out var db)) { gain = 1; return false; }
        gain = DecibelsToGain(db);
        return true;
    }

    public static float DecibelsToGain(float decibels) => decibels <= MinDecibels ? 0 : MathF.Pow(10, decibels / 20);

    public static float GainToDecibels(float gain) => gain > 0 ? Clamp(20 * MathF.Log10(gain)) : MinDecibels;

    private static float Clamp(float db) => float.IsNaN(db) ? MinDecibels : Math.Clamp(db, MinDecibels, MaxDecibels);
}
