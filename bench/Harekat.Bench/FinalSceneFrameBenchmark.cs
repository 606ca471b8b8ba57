using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// One frame of the final scene in play: the helicopter on its path with its rotors turning, the
/// countdown on screen, the result pictures waiting transparent. The ten seconds are kept from
/// running out. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class FinalSceneFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private GameMan man = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.Final);
        host.Step(2);
        host.FindComponent<StartButton>()!.Basladı();
        man = host.FindComponent<GameMan>()!;
        for (int i = 0; i < 300; i++) Frame();
        if (Time.TimeScale != 1 || man.oyunbitti) throw new InvalidOperationException("the scene is not in play after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        man.zamanlayıcı = 3;
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
