using System.Numerics;
using BenchmarkDotNet.Attributes;
using Harekat.Engine;

namespace Harekat.Bench;

/// <summary>
/// A level-sized scene: a 100 x 100 floor with 199 static boxes, 40 agents on kinematic capsules
/// chasing a moving target (each sets its destination every frame, as the soldiers do), and 50 small
/// dynamic bodies resting on the floor. Measures one physics step, one ray cast, one path across the
/// level, and one whole frame with the agents. Steady state should allocate nothing.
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
        var table = new SceneTable().Add("Bench/Scenes/Level", Build);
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

    private static void Build(Scene scene)
    {
        Box(scene, new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var random = new Random(7);
        for (int i = 0; i < 199; i++)
        {
            var size = new Vector3(1 + (float)random.NextDouble() * 3, 1 + (float)random.NextDouble() * 2, 1 + (float)random.NextDouble() * 3);
            var at = new Vector3(-45 + (float)random.NextDouble() * 90, size.Y / 2, -45 + (float)random.NextDouble() * 90);
            Box(scene, at, size);
        }
        var target = scene.Create("Target");
        target.AddComponent<Circling>();
        for (int i = 0; i < 40; i++)
        {
            var agent = scene.Create($"Agent {i}");
            agent.Transform.Position = new Vector3(-40 + (i % 8) * 10, 0, -40 + (i / 8) * 20);
            agent.AddComponent<CapsuleCollider>();
            agent.AddComponent<Rigidbody>().IsKinematic = true;
            agent.AddComponent<NavMeshAgent>();
            agent.AddComponent<Chaser>().Target = target.Transform;
        }
        for (int i = 0; i < 50; i++)
        {
            var casing = scene.Create($"Casing {i}");
            casing.Transform.Position = new Vector3(-20 + (i % 10) * 4, 0.2f, 30 + (i / 10) * 2);
            casing.AddComponent<SphereCollider>().Radius = 0.1f;
            casing.AddComponent<Rigidbody>().Mass = 0.05f;
        }
    }

    private static void Box(Scene scene, Vector3 centre, Vector3 size)
    {
        var o = scene.Create("Box");
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsStatic = true;
    }

    private sealed class Circling : Component
    {
        public override void Update()
        {
            float t = Time.TimeSinceStart * 0.2f;
            Transform.Position = new Vector3(MathF.Cos(t) * 30, 0, MathF.Sin(t) * 30);
        }
    }

    private sealed class Chaser : Component
    {
        public Transform Target = null!;
        private NavMeshAgent agent = null!;

        public override void Start() => agent = GetComponent<NavMeshAgent>()!;
        public override void Update() => agent.SetDestination(Target.Position);
    }
}
