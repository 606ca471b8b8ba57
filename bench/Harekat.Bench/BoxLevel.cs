/*
 * Builds a repeatable scene through the scene table: Table registers Build under Id, and Build
 * then fills the scene with floor, boxes, target, agents and casings. The target comes before the
 * agents because each Chaser is handed its Transform. In play Circling moves the target, and each
 * Chaser sends the NavMeshAgent on its own object after it.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Bench;

/// <summary>
/// A level-sized test scene: a 100 x 100 floor with 199 static boxes, agents on kinematic capsules
/// chasing a moving target (each sets its destination every frame, as the soldiers do), and 50 small
/// dynamic bodies resting on the floor.
/// </summary>
internal static class BoxLevel
{
    public const string Id = "Bench/Scenes/Level";

    public static SceneTable Table(int agents) => new SceneTable().Add(Id, scene => Build(scene, agents));

    public static void Build(Scene scene, int agents)
    {
        // One unit thick and centred at -0.5, so the top is at y = 0, where the boxes and agents
        // stand.
        Box(scene, new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        // The fixed seed gives the same boxes on each run, so timings compare. Each box takes five
        // draws, three for size and two for position; an extra draw would move the boxes after it.
        var random = new Random(7);
        for (int i = 0; i < 199; i++)
        {
            var size = new Vector3(1 + (float)random.NextDouble() * 3, 1 + (float)random.NextDouble() * 2, 1 + (float)random.NextDouble() * 3);
            var at = new Vector3(-45 + (float)random.NextDouble() * 90, size.Y / 2, -45 + (float)random.NextDouble() * 90);
            Box(scene, at, size);
        }
        var target = scene.Create("Target");
        target.AddComponent<Circling>();
        // Rows of eight, 10 apart; past 40 agents the rows fill in between.
        for (int i = 0; i < agents; i++)
        {
            var agent = scene.Create($"Agent {i}");
            int row = i / 8;
            // Agent 43 is in row 5, column 3, and stands at x -7.5, z -38.5, just off agent 3 at
            // -10, -40.
            agent.Transform.Position = new Vector3(-40 + (i % 8) * 10 + (row / 5) * 2.5f, 0, -40 + (row % 5) * 20 + (row / 5) * 1.5f);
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
            // At 0.2 radians a second a full circle takes about 31 s.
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
