using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// A direct load of a level, as the level before it asks for one: the frame in which the running
/// scene is replaced, the new one built from its definition and brought live.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class SceneLoadBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [Params(SceneIds.LevelFour, SceneIds.Final)]
    public string Scene = "";

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.Credits);
        host.Step(2);
    }

    [Benchmark]
    public void DirectLoad()
    {
        host.Runtime.Scenes.LoadScene(Scene);
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
