/*
 * Drives the game without a window so probes can time single frames, keeping its files in a
 * uniquely named temp directory that Dispose removes.
 */
using Harekat.Engine;

namespace Harekat.Bench.Probes;

/// <summary>A headless world in a throw-away data directory.</summary>
internal sealed class ProbeWorld : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-probe-" + Guid.NewGuid().ToString("N"));

    public ProbeWorld(SceneTable table) =>
        Host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDir, LogToConsole = false });

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;

    /// <summary>Times <paramref name="frames"/> frames and the bytes they allocate on this thread.</summary>
    public (Samples Times, double BytesPerFrame) TimeFrames(int frames, Action? beforeEach = null)
    {
        var times = new Samples(frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            // Runs before the clock starts, so its time is left out, though what it allocates on
            // this thread still counts towards the bytes.
            beforeEach?.Invoke();
            long start = Samples.Now();
            Runtime.Frame(1f / 60f);
            times.AddSince(start);
        }
        return (times, (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / frames);
    }

    public void Dispose()
    {
        Host.Dispose();
        // A directory that was never created also lands here, as DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
