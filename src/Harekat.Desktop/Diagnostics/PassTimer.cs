using System.Diagnostics;

namespace Harekat.Desktop.Diagnostics;

/// <summary>The parts of a frame the frame-rate probe times apart.</summary>
internal enum FramePart { WorldStep, Shadow, Solid, Sky, Sprites, FirstPerson, Post, Ui, Present }

/// <summary>One part's figures in milliseconds: its median on the clock and its mean processor time.</summary>
internal readonly record struct PartTime(FramePart Part, double Milliseconds, double CpuMilliseconds);

/// <summary>
/// Times the parts of a frame for the frame-rate probe. A software renderer draws queued work when
/// it is flushed, not when it is asked, so each mark first waits until the GPU has finished: the
/// time then belongs to the part that queued it. The waits cost a little themselves, so the parts
/// add up to somewhat more than a frame run without them. Each part is timed on the clock and in
/// the processor time of the whole process (the renderer's threads included), which load from
/// elsewhere on the machine stretches far less.
/// </summary>
internal sealed class PassTimer
{
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();
    private readonly List<double>[] times = Parts.Select(_ => new List<double>()).ToArray();
    private readonly List<double>[] cpuTimes = Parts.Select(_ => new List<double>()).ToArray();
    private readonly double[] frame = new double[Parts.Length], frameCpu = new double[Parts.Length];
    private readonly Stopwatch clock = new();
    private TimeSpan cpuAt;
    private readonly unsafe delegate* unmanaged<void> finish = FindFinish();

    /// <summary>Starts a frame: waits for what earlier frames queued, then starts the clock.</summary>
    public void Begin()
    {
        Wait();
        Array.Clear(frame);
        Array.Clear(frameCpu);
        clock.Restart();
        cpuAt = Environment.CpuUsage.TotalTime;
    }

    /// <summary>Everything since the last mark (or the frame's start) goes to <paramref name="part"/>.</summary>
    public void Mark(FramePart part)
    {
        Wait();
        frame[(int)part] += clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var cpu = Environment.CpuUsage.TotalTime;
        frameCpu[(int)part] += (cpu - cpuAt).TotalMilliseconds;
        cpuAt = cpu;
    }

    /// <summary>Ends a frame: its parts join the run's.</summary>
    public void End()
    {
        for (int i = 0; i < frame.Length; i++)
        {
            times[i].Add(frame[i]);
            cpuTimes[i].Add(frameCpu[i]);
        }
    }

    public void Clear()
    {
        foreach (var list in times) list.Clear();
        foreach (var list in cpuTimes) list.Clear();
    }

    /// <summary>
    /// Each part over the frames since the last <see cref="Clear"/>, in milliseconds: its median on the
    /// clock and its mean processor time (the processor clock ticks too coarsely for a median).
    /// </summary>
    public IReadOnlyList<PartTime> Figures()
    {
        var result = new List<PartTime>();
        foreach (var part in Parts)
        {
            var list = times[(int)part];
            if (list.Count == 0) continue;
            list.Sort();
            result.Add(new PartTime(part, list[list.Count / 2], cpuTimes[(int)part].Average()));
        }
        return result;
    }

    private unsafe void Wait()
    {
        if (finish != null) finish();
    }

    private static unsafe delegate* unmanaged<void> FindFinish() => (delegate* unmanaged<void>)Rendering.GlRenderer.Export("glFinish");
}
