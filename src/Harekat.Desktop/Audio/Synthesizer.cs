/*
 * Turns a recipe into one mono buffer by adding its layers on top of each other, so the raw sum
 * may exceed full scale until it is normalised. Render drives the order: Add mixes each layer
 * through Oscillator, Normalise scales the finished sum, and FadeEnds runs last, on looped sounds
 * only. The layers share one random source, so their order affects the noise they get.
 */
namespace Harekat.Desktop.Audio;

/// <summary>Renders a <see cref="SoundRecipe"/> into mono samples in [−1, 1].</summary>
internal static class Synthesizer
{
    public const int SampleRate = 22050;
    /// <summary>Fade at both ends of a looped sound so its seam does not click.</summary>
    private const float LoopFade = 0.01f;

    public static float[] Render(SoundRecipe recipe)
    {
        var samples = new float[Math.Max(1, (int)(recipe.Length * SampleRate))];
        // The seed depends only on the recipe, so rendering it again repeats the same noise.
        var noise = new Random(recipe.Name.Length * 7919 + recipe.Layers.Length);
        foreach (var layer in recipe.Layers) Add(samples, layer, noise);
        Normalise(samples, recipe.Level);
        if (recipe.Sustained) FadeEnds(samples);
        return samples;
    }

    private static void Add(float[] samples, in SynthLayer layer, Random noise)
    {
        int first = (int)(layer.Start * SampleRate);
        // Cuts a layer off at the buffer's end; one that starts past it gets a negative count and
        // adds nothing.
        int count = Math.Min((int)(layer.Length * SampleRate), samples.Length - first);
        double phase = 0;
        float filtered = 0;
        // Smoothing factor of the one-pole filter: 1000 Hz gives about 0.25 per sample, while 1
        // passes the input through unchanged.
        float alpha = layer.LowPass > 0 ? 1 - MathF.Exp(-2 * MathF.PI * layer.LowPass / SampleRate) : 1;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float progress = count > 1 ? i / (float)(count - 1) : 0;
            float pitch = layer.From + (layer.EndPitch - layer.From) * progress;
            // Adding up cycles sample by sample keeps the wave continuous while the pitch slides.
            phase += pitch / SampleRate;
            float raw = Oscillator(layer.Wave, phase, noise);
            filtered += alpha * (raw - filtered);
            float envelope = MathF.Min(1, t / MathF.Max(layer.Attack, 1e-4f)) * MathF.Exp(-layer.Decay * t);
            // The tail fades over its last few milliseconds so a held layer does not end in a click.
            envelope *= MathF.Min(1, (count - i) / (0.005f * SampleRate));
            // Swings the level between 0.1 and 1, so the layer never goes fully silent.
            if (layer.Tremolo > 0) envelope *= 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * layer.Tremolo * t);
            samples[first + i] += filtered * envelope * layer.Gain;
        }
    }

    private static float Oscillator(Waveform wave, double phase, Random noise)
    {
        double cycle = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * cycle),
            Waveform.Square => cycle < 0.5 ? 0.6f : -0.6f,
            Waveform.Saw => (float)(2 * cycle - 1) * 0.6f,
            _ => (float)(noise.NextDouble() * 2 - 1),
        };
    }

    private static void Normalise(float[] samples, float level)
    {
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        // A silent buffer has no peak to divide by.
        if (peak <= 0) return;
        float gain = level / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static void FadeEnds(float[] samples)
    {
        // 220 samples at each end, capped at half the buffer so the two ramps never overlap.
        int fade = Math.Min((int)(LoopFade * SampleRate), samples.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }
}
