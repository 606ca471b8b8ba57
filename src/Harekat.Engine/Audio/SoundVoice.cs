namespace Harekat.Engine;

/// <summary>One clip playing from one source: the source's own clip, or a one-shot over it.</summary>
public sealed class SoundVoice
{
    public int Id { get; internal set; }
    public AudioSource Source { get; internal set; } = null!;
    public AudioClip Clip { get; internal set; } = null!;
    public bool Loop { get; internal set; }
    public bool OneShot { get; internal set; }
    /// <summary>The one-shot's own scale on top of the source's volume.</summary>
    public float VolumeScale { get; internal set; } = 1;
    /// <summary>The linear volume last sent to the device, every mixer applied.</summary>
    public float Volume { get; internal set; }
    /// <summary>Real time (seconds since the world started) when it began.</summary>
    public double StartTime { get; internal set; }

    /// <summary>Seconds into the clip at <paramref name="now"/>, wrapping when looped.</summary>
    public float PositionAt(double now)
    {
        double elapsed = Math.Max(0, now - StartTime);
        if (Loop && Clip.Length > 0) elapsed %= Clip.Length;
        return (float)elapsed;
    }

    /// <summary>The clock sums float frame times, so "exactly the clip's length later" may fall a hair short.</summary>
    private const double Tolerance = 1e-5;

    public bool EndedAt(double now) => !Loop && now - StartTime >= Clip.Length - Tolerance;
}
