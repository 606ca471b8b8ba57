using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

/// <summary>
/// The simulation's outcome does not hang on the order its broad phase happens to find contacts in
/// (an order that follows hash values, which differ between processes).
/// </summary>
public class SolveOrderTests
{
    /// <summary>
    /// A heap of balls touching each other from the start, so many contacts begin in one step.
    /// Colliders far away, added first, take the first places in the broad phase's tree, which
    /// reshuffles the order its pairs are found in without touching anything near the heap.
    /// </summary>
    private static void Heap(Scene s, int farColliders)
    {
        for (int i = 0; i < farColliders; i++)
            Level.Box(s, "Far" + i, new Vector3(500 + 10 * i, 0, 500), Vector3.One);
        Level.Ground(s);
        for (int i = 0; i < 12; i++)
        {
            var ball = s.Create("Ball" + i);
            ball.Transform.Position = new Vector3(-2 + 0.45f * (i % 4), 0.24f + 0.45f * (i / 4), -2 + 0.03f * i);
            ball.AddComponent<SphereCollider>().Radius = 0.25f;
            ball.AddComponent<Rigidbody>();
        }
    }

    /// <summary>Every ball's pose after two and a half seconds, bit for bit.</summary>
    private static string[] BallPoses(int farColliders)
    {
        using var world = new TestWorld(main: s => Heap(s, farColliders));
        world.Step(150);
        return world.Runtime.Objects.Where(o => o.Name.StartsWith("Ball", StringComparison.Ordinal))
            .Select(o => $"{o.Name} {o.Transform.Position:R} {o.Transform.Rotation:R}")
            .ToArray();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_heap_of_bodies_settles_alike_whatever_order_its_contacts_are_found_in(int farColliders)
    {
        var alone = BallPoses(0);
        Assert.Equal(12, alone.Distinct().Count());
        Assert.Equal(alone, BallPoses(farColliders));
    }
}
