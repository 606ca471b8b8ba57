using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// One frame of the real level one after its start panel: soldiers on the navigation surface,
/// animators, physics and the HUD. In the fight every soldier attacks from wherever it stands and
/// the player is kept alive, so the cost of shooting, reloading and being hit is in every frame.
/// Steady patrolling must allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class LevelOneFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private PlayerMovement player = null!;

    [Params(false, true)]
    public bool EverySoldierAttacking;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        player = LevelOneFight.Start(host, EverySoldierAttacking);
        for (int i = 0; i < 600; i++) Frame();
        if (Time.TimeScale != 1 || !player.IsActiveAndEnabled)
            throw new InvalidOperationException("the level is not in play after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        LevelOneFight.KeepAlive(player);
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
