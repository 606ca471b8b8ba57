using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game;

namespace Harekat.Bench;

/// <summary>
/// The crypt's direct load: the scene is built, activated and its walkable surface baked, all in the
/// frame that loads it, as the restart control and the level's own loads do.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class LevelTwoLoadBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.MainMenu);
        host.Step();
    }

    [Benchmark]
    public void DirectLoad()
    {
        SceneRoute.Direct(SceneIds.LevelTwo);
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
