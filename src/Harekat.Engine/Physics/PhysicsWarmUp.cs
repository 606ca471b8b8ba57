using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Harekat.Engine;

/// <summary>
/// A few steps of a throw-away simulation world with a resting, a falling and a kinematic body, and
/// the contact queries our tracker makes on them: the physics library's first step and the shape
/// queries over our own shapes cost their one-time set-up here, not in a level's first frames.
/// </summary>
internal static class PhysicsWarmUp
{
    public static void Run()
    {
        using var world = new DisposableWorld();
        var w = world.World;
        var ground = Body(w, MotionType.Static, new Vector3(0, -0.5f, 0), ShapeSpec.Box(new Vector3(5, 0.5f, 5)));
        var ball = Body(w, MotionType.Dynamic, new Vector3(0, 0.2f, 0), ShapeSpec.Sphere(0.25f));
        var walker = Body(w, MotionType.Kinematic, new Vector3(1, 1, 0), ShapeSpec.Capsule(0.4f, 0.5f));
        walker.Velocity = new JVector(1, 0, 0);
        for (int i = 0; i < 3; i++) w.Step(0.01f, false);

        var probe = ShapeSpec.Capsule(0.4f, 0.5f);
        var shape = ground.Shapes[0];
        JQuaternion orientation = JQuaternion.Identity;
        JVector position = walker.Position;
        shape.Distance(in probe, orientation, position, out _, out _, out _, out _);
        shape.Sweep(in probe, orientation, position, new JVector(0, -2, 0), out _, out _, out _, out _);
        var other = ShapeSpec.Sphere(0.25f);
        NarrowPhase.Collision(in probe, in other, orientation, orientation, position, ball.Position, out _, out _, out _, out _);
        var found = new List<IDynamicTreeProxy>();
        var sink = new PhysicsWorld.ProxySink(found);
        w.DynamicTree.Query(ref sink, new JBoundingBox(new JVector(-1), new JVector(1)));
        w.DynamicTree.RayCast(new JVector(0, 5, 0), new JVector(0, -1, 0), null, null, out _, out _, out _);
    }

    private static RigidBody Body(World world, MotionType motion, Vector3 at, ShapeSpec spec)
    {
        var body = world.CreateRigidBody();
        body.MotionType = motion;
        body.Position = at;
        body.AddShape(spec.CreateShape());
        return body;
    }

    private sealed class DisposableWorld : IDisposable
    {
        public World World { get; } = PhysicsWorld.NewSimulation();
        public void Dispose() => World.Dispose();
    }
}
