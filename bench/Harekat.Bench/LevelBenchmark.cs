using System.Numerics;
using BenchmarkDotNet.Attributes;
using Harekat.Engine;

namespace Harekat.Bench;

/// <summary>
/// The box level with 40 agents: one physics step, one ray cast, one path across the level, and one
/// whole frame with the agents. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private readonly List<Vector3> corners = new();

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        var table = BoxLevel.Table(40);
        host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDir, LogToConsole = false });
        host.Boot("Level");
        host.Step(240); // bodies settle, agents have paths
    }

    [Benchmark]
    public void PhysicsStep()
    {
        var physics = host.Runtime.Physics;
        physics.Step(0.01f);
        physics.DeliverContacts();
    }

    [Benchmark]
    public bool Raycast() => Physics.Raycast(new Vector3(-45, 1, -45), Vector3.Normalize(new Vector3(1, 0, 1)), out _);

    [Benchmark]
    public bool CrossLevelPath() => host.Runtime.Physics.Navigation.CalculatePath(new Vector3(-47, 0, -47), new Vector3(47, 0, 47), corners);

    [Benchmark]
    public void FrameWithAgents() => host.Runtime.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
