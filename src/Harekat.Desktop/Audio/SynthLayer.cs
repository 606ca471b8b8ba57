namespace Harekat.Desktop.Audio;

internal enum Waveform { Sine, Square, Saw, Noise }

/// <summary>
/// One voice of a synthesised sound: a waveform that starts <see cref="Start"/> seconds in and lasts
/// <see cref="Length"/> seconds, its pitch sliding from <see cref="From"/> to <see cref="To"/> hertz
/// (noise ignores pitch), shaped by a quick attack, an exponential decay, an optional tremolo and
/// an optional one-pole low-pass filter.
/// </summary>
internal readonly record struct SynthLayer(Waveform Wave, float Start, float Length, float From = 0, float To = -1)
{
    public float Gain { get; init; } = 1;
    /// <summary>How fast the level falls, in e-folds per second (0 holds it).</summary>
    public float Decay { get; init; }
    public float Attack { get; init; } = 0.004f;
    /// <summary>Amplitude wobble in hertz (a rotor's chop); 0 for none.</summary>
    public float Tremolo { get; init; }
    /// <summary>Cut-off of the low-pass filter in hertz; 0 leaves the layer bright.</summary>
    public float LowPass { get; init; }

    public float EndPitch => To < 0 ? From : To;
}

/// <summary>A named sound: its length, its layers, and whether it keeps going (looped) while its voice plays.</summary>
internal sealed record SoundRecipe(string Name, float Length, bool Sustained, SynthLayer[] Layers)
{
    /// <summary>Peak level after mixing, 0 to 1.</summary>
    public float Level { get; init; } = 0.8f;
}
