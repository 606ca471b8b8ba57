namespace Harekat.Engine;

/// <summary>
/// The world's clock. Real frame time is clamped so a stall can't produce a huge step; game time is
/// real time times the global time scale. Fixed steps drain an accumulator of game time.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest real frame time taken into account.</summary>
    public const float MaxFrameTime = 0.1f;
    public const float DefaultFixedStep = 0.01f;
    /// <summary>Most fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private float timeScale = 1f;
    private double accumulator;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since start (scaled).</summary>
    public double Time { get; private set; }
    /// <summary>Real time since start (unscaled, clamped per frame).</summary>
    public double RealTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedStep;
    public long FrameCount { get; private set; }
    /// <summary>Requested frames per second; -1 means as fast as the host likes.</summary>
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>
    /// Real seconds the host spent on the last frame, stepping the world and drawing it but not
    /// waiting for a frame cap; 0 when the host does not measure it (headless, or a fixed frame time).
    /// </summary>
    public float WorkTime { get; set; }
    /// <summary>True while the fixed steps of a frame run, so Time.DeltaTime reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How far game time has run past the last fixed step, as a share of a step (0 to 1).</summary>
    public float FixedStepAlpha => (float)Math.Clamp(accumulator / FixedDeltaTime, 0, 1);

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Begins a frame of <paramref name="realSeconds"/> and returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        FrameCount++;
        RealTime += UnscaledDeltaTime;
        Time += DeltaTime;
        accumulator += DeltaTime;
        int steps = 0;
        while (accumulator >= FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && accumulator > FixedDeltaTime) accumulator = 0;
        return steps;
    }
}

/// <summary>The running world's clock, as behaviour code reads it.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    /// <summary>Seconds of game time this frame (the fixed step inside physics steps).</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeSinceStart => (float)Clock.Time;
    public static float RealTimeSinceStart => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static int TargetFrameRate { get => Clock.TargetFrameRate; set => Clock.TargetFrameRate = value; }
}
