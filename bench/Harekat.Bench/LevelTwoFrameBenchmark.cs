/*
 * Times one 1/60 s frame of the crypt fight that CryptFight boots and warms up for 900 frames.
 * Setup keeps the player and agent it returns, because Frame has to heal both before each step.
 */
using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>One frame of the crypt at its busiest (see <see cref="CryptFight"/>). Steady play must allocate nothing.</summary>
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
        (player, agent) = CryptFight.Start(host);
    }

    [Benchmark]
    public void Frame()
    {
        CryptFight.KeepGoing(player, agent);
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The walk input is a static field that outlives this host, so it goes back to zero for
        // whatever runs next in the process.
        CryptFight.Stop();
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
