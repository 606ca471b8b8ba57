using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// One frame of the real level three in its busiest state: every zombie awake and both waves of the
/// spawner in (the second wave brought forward), all of them hunting the player, who is kept alive
/// where he started. Steady play should allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class LevelThreeFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private PlayerMovementUc player = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Boot(SceneIds.LevelThree);
        host.Step();
        GameObject.FindObjectOfType<StartButton>()!.Basladı();
        player = host.FindComponent<PlayerMovementUc>()!;
        // Both waves at once: the spawner starts with the zombies it sleeps among.
        var zombies = player.Zombiler!;
        var spawner = zombies.GetComponentInChildren<Spawetme>(includeInactive: true)!;
        spawner.spawnSuresi = 0;
        zombies.SetActive(true);
        for (int i = 0; i < 600; i++) Frame();
        int awake = GameObject.FindObjectsOfType<Zombi>().Count;
        if (Time.TimeScale != 1 || awake < LevelThreeScene.Zombies.Length + 2 * LevelThreeScene.SpawnPoints.Length * LevelThreeScene.PackSize)
            throw new InvalidOperationException($"the level is not in its busiest state after the warm-up ({awake} zombies)");
    }

    [Benchmark]
    public void Frame()
    {
        player.healthBar!.Value = 100; // the zombies' blows, at most one every 1.5 s, never end the run
        host.Runtime.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

/// <summary>A direct load of the dungeon and of its explosion scene: building, activating, baking the walkable surface, and the first frame.</summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class DungeonLoadBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [Params(SceneIds.LevelThree, SceneIds.FinalExplosion)]
    public string Scene = SceneIds.LevelThree;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.Credits);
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
