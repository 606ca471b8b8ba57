using Harekat.Engine;

namespace Harekat.Game.Options;

/// <summary>
/// Holds the frame rate at 60 by stepping the rendering quality: it measures the frames of the last
/// second or so and, when their 95th percentile misses the 60 fps budget, takes one rung down
/// the ladder below (quality levels, and under Medium the 3D view's resolution before the levels
/// that draw less); when the 95th percentile leaves room for what the rung above is expected to cost
/// it tries one rung up. That cost is what a step up last measured, or before any was made, half as
/// much again or the rise in pixels, whichever is more. A rung that failed is tried again only after
/// a wait that doubles each time it fails, so the choice settles rather than see-sawing.
/// </summary>
public sealed class AutoQuality
{
    public const float Budget = 1f / 60f;
    /// <summary>Most frames judged at a time: a second at 60 fps.</summary>
    public const int Window = 60;
    /// <summary>A slow machine is judged on fewer frames, so that it finds its rung within seconds: a window ends after this long.</summary>
    public const float WindowSeconds = 1f;
    /// <summary>Fewest frames a verdict is given on.</summary>
    public const int FewestFrames = 15;
    /// <summary>Frames left out after a step or a scene load, while new targets and programs are made.</summary>
    public const int Settle = 10;
    /// <summary>What a rung is expected to cost over the one below until a step has measured it: half as much again.</summary>
    public const float UnmeasuredStep = 1.5f;
    /// <summary>A step up needs the rung above expected to take at most this share of the budget.</summary>
    public const float UpHeadroom = 0.9f;
    /// <summary>With vsync every frame waits for the display: only a missed refresh shows, as a frame of half again the budget or more.</summary>
    public const float VSyncMiss = 1.5f;
    public const float FirstHoldOff = 20f, LongestHoldOff = 160f;

    /// <summary>The ladder from the cheapest rung: a quality level and the share of its render scale.</summary>
    public static readonly (int Level, float ViewScale)[] Rungs =
    [
        (0, 1f), (1, 1f), (2, 0.7f), (2, 0.85f), (2, 1f), (3, 1f), (4, 1f), (5, 1f),
    ];

    private readonly float[] frames = new float[Window];
    private readonly float[] sorted = new float[Window];
    private readonly double[] triedAgainAt = new double[Rungs.Length];
    private readonly float[] holdOff = new float[Rungs.Length];
    // Per rung: how many times the rung above cost, as the last step up from it measured (0 before one did).
    private readonly float[] measuredStep = new float[Rungs.Length];
    // The 95th percentile of the rung a step up just left, until the rung above is judged (0 otherwise).
    private float p95BelowStep;
    private int count, settle = Settle;
    private float windowTime;
    private double clock;

    /// <summary>Windows of frames judged so far.</summary>
    public int Verdicts { get; private set; }

    /// <summary>The rung in force, or -1 before the first frame is seen.</summary>
    public int Rung { get; private set; } = -1;

    /// <summary>Forgets the frames measured so far: the next ones (after a scene load) are judged afresh.</summary>
    public void Restart()
    {
        // Another scene's frames say nothing of what the last step cost.
        p95BelowStep = 0;
        StartWindow();
    }

    private void StartWindow()
    {
        count = 0;
        windowTime = 0;
        settle = Settle;
    }

    /// <summary>Starts from <paramref name="rung"/> (where an earlier run settled) rather than from the level in force.</summary>
    public void Resume(int rung, QualitySettings quality) => Go(Math.Clamp(rung, 0, Rungs.Length - 1), quality);

    /// <summary>
    /// Takes one frame: <paramref name="work"/> seconds of work (0 when the host doesn't measure, which
    /// is never judged) in a frame of <paramref name="frame"/> seconds, and steps
    /// <paramref name="quality"/> when a window of frames is complete; true when it stepped.
    /// </summary>
    public bool Observe(float work, float frame, bool vsync, QualitySettings quality)
    {
        if (Rung < 0 || Rungs[Rung].Level != quality.Level)
        {
            Rung = RungFor(quality.Level);
            quality.ViewScale = Rungs[Rung].ViewScale;
            p95BelowStep = 0;
        }
        clock += frame;
        if (work <= 0 || !float.IsFinite(work)) return false;
        if (settle > 0)
        {
            settle--;
            return false;
        }
        frames[count++] = work;
        windowTime += frame;
        if (count < Window && (windowTime < WindowSeconds || count < FewestFrames)) return false;
        float p95 = Percentile95(count);
        count = 0;
        windowTime = 0;
        Verdicts++;
        if (p95BelowStep > 0) measuredStep[Rung - 1] = MathF.Max(1f, p95 / p95BelowStep);
        p95BelowStep = 0;
        if (p95 > Budget * (vsync ? VSyncMiss : 1f)) return StepDown(quality);
        return !vsync && p95 * ExpectedStep(Rung, quality) < Budget * UpHeadroom && StepUp(p95, quality);
    }

    /// <summary>How many times the rung above <paramref name="rung"/> is expected to cost: measured, or from its pixels.</summary>
    private float ExpectedStep(int rung, QualitySettings quality)
    {
        if (rung >= Rungs.Length - 1) return float.PositiveInfinity;
        if (measuredStep[rung] > 0) return measuredStep[rung];
        float pixels = MathF.Pow(Scale(rung + 1, quality) / Scale(rung, quality), 2);
        return MathF.Max(UnmeasuredStep, pixels);
    }

    /// <summary>The share of the window's width the rung draws the 3D view at.</summary>
    private static float Scale(int rung, QualitySettings quality) => quality.Levels[Rungs[rung].Level].RenderScale * Rungs[rung].ViewScale;

    private bool StepDown(QualitySettings quality)
    {
        if (Rung == 0) return false;
        // The rung that failed waits before it is tried again, longer each time.
        holdOff[Rung] = holdOff[Rung] == 0 ? FirstHoldOff : MathF.Min(holdOff[Rung] * 2, LongestHoldOff);
        triedAgainAt[Rung] = clock + holdOff[Rung];
        Go(Rung - 1, quality);
        return true;
    }

    private bool StepUp(float p95, QualitySettings quality)
    {
        if (Rung == Rungs.Length - 1 || clock < triedAgainAt[Rung + 1]) return false;
        Go(Rung + 1, quality);
        p95BelowStep = p95;
        return true;
    }

    private void Go(int rung, QualitySettings quality)
    {
        Rung = rung;
        quality.Level = Rungs[rung].Level;
        quality.ViewScale = Rungs[rung].ViewScale;
        p95BelowStep = 0;
        StartWindow();
    }

    /// <summary>The highest rung of a level: where the automatic choice takes over from a level set by other means.</summary>
    private static int RungFor(int level)
    {
        for (int i = Rungs.Length - 1; i >= 0; i--)
            if (Rungs[i].Level == level) return i;
        return 0;
    }

    private float Percentile95(int n)
    {
        Array.Copy(frames, sorted, n);
        Array.Sort(sorted, 0, n);
        return sorted[Math.Min(n - 1, (int)(n * 0.95f))];
    }
}
