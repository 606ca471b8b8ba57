using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game;

namespace Harekat.Bench;

/// <summary>
/// One frame of the real level one after its start panel: soldiers patrolling on the navigation
/// surface, animators, physics and the HUD. Steady play must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelOneFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Boot(SceneIds.LevelOne);
        host.Step(60);
        Time.TimeScale = 1; // as the start panel's button does
        host.Step(600);
    }

    [Benchmark]
    public void Frame() => host.Runtime.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
