using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game;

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
        host.Boot(SceneIds.LevelOne);
        host.Step(60);
        Time.TimeScale = 1; // as the start panel's button does
        player = host.FindComponent<PlayerMovement>()!;
        if (EverySoldierAttacking)
            foreach (var soldier in GameObject.FindObjectsOfType<Dusman>())
            {
                soldier.saldırımesafe = 1000;
                soldier.durumdeğistirmemesafesi = 2000;
            }
        for (int i = 0; i < 600; i++) Frame();
        if (Time.TimeScale != 1 || !player.IsActiveAndEnabled)
            throw new InvalidOperationException("the level is not in play after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        player.healthBar!.Value = 100; // seven soldiers hit for at most 70 in one frame
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
