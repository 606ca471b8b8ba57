using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// One frame of the real warehouse after its start panel, with the alarm ringing: every soldier
/// attacks from wherever it stands (their reach is stretched over the whole floor) and the player is
/// kept alive and the countdown kept from running out, so shooting, hits, the countdown label and
/// the flashing lamps are in every frame. With <see cref="PlayerHittable"/> off the guards' rays pass
/// the player by, which tells the cost of the hits (each starts the blood overlay's fade) from the rest.
/// Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class LevelFourFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private PlayerMovementDort player = null!;
    private AlarmKontrol alarm = null!;

    [Params(true, false)]
    public bool PlayerHittable;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.LevelFour);
        host.Step(2);
        host.FindComponent<StartButton>()!.Basladı();
        player = host.FindComponent<PlayerMovementDort>()!;
        alarm = host.FindComponent<AlarmKontrol>()!;
        foreach (var soldier in GameObject.FindObjectsOfType<DusmanLevelDort>()) soldier.saldırımesafe = 1000;
        if (!PlayerHittable) player.GetComponent<CapsuleCollider>()!.Enabled = false;
        alarm.AlarmiCal();
        for (int i = 0; i < 600; i++) Frame();
        if (Time.TimeScale != 1 || !alarm.AlarmCalıyor()) throw new InvalidOperationException("the level is not under the alarm after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        player.healthBar!.Value = 100; // seven soldiers hit for at most 70 in one frame
        alarm.zaman = 20;
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
