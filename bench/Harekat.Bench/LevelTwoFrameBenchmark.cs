using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game;

namespace Harekat.Bench;

/// <summary>
/// One frame of the crypt at its busiest: both doors open, every cover soldier holding cover and
/// firing (the hunters' piercing shots included), the sentries watching, and the agent following a
/// player who walks in circles in the entry hall. Player and agent are kept alive. Steady play must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class LevelTwoFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private PlayerMovementiki player = null!;
    private AjanKontrol agent = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.LevelTwo);
        host.Step(2);
        host.FindComponent<StartButton>()!.Basladı();
        player = host.FindComponent<PlayerMovementiki>()!;
        agent = host.FindComponent<AjanKontrol>()!;
        host.FindComponent<OotomatikKapi>()!.KapiAc();
        host.FindComponent<SonKapı>()!.KapiAc();
        JoystickLeft.positionY = 0.6f;
        for (int i = 0; i < 900; i++) Frame();
        if (Time.TimeScale != 1 || !player.IsActiveAndEnabled || GameObject.FindWithTag("Dusman") == null)
            throw new InvalidOperationException("the crypt is not in play after the warm-up");
    }

    [Benchmark]
    public void Frame()
    {
        player.healthBar!.Value = 100;
        agent.healthBar!.Value = agent.healthBar.MaxValue;
        JoystickRight.rotX += 0.6f; // a slow circle: the agent keeps walking after the player
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        JoystickLeft.positionY = 0;
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
