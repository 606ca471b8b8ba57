/*
 * Tests how bodies move: capsules driven into walls and floors by a StepMover, and free bodies
 * under gravity, impulses, velocity and frozen axes. Each test builds its level in the TestWorld
 * callback, finds its objects by name, steps the world and compares positions with values worked
 * out by hand. Where a body might pass through something and come back, the position is checked
 * after every frame and not only at the end.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

public class MoveTests
{
    /// <summary>
    /// The x of the wall's near face; each wall is centred half its thickness beyond it.
    /// </summary>
    private const float WallX = 5f;

    [Theory]
    [InlineData(3f, 0.2f, false)]   // walking
    [InlineData(7f, 0.2f, false)]   // running
    [InlineData(40f, 0.1f, false)]  // far faster than anything in the game, into a thin wall
    [InlineData(7f, 0.2f, true)]
    [InlineData(40f, 0.1f, true)]
    public void A_capsule_moved_into_a_wall_stops_at_it(float speed, float thickness, bool kinematic)
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            Level.Box(s, "Wall", new Vector3(WallX + thickness / 2, 1.5f, 0), new Vector3(thickness, 3, 20));
            var body = Level.Capsule(s, "Player", Vector3.Zero, kinematic);
            var mover = body.GameObject.AddComponent<StepMover>();
            mover.Direction = Vector3.UnitX;
            mover.Speed = speed;
        });
        var player = GameObject.Find("Player")!;
        float farthest = 0;
        // Three seconds: even at 3 units a second the wall is reached after about 1.5.
        for (int i = 0; i < 180; i++)
        {
            world.Step();
            // Keeps the farthest point, so that a capsule which enters the wall and is pushed back
            // out still fails.
            farthest = MathF.Max(farthest, player.Transform.Position.X);
        }
        // With a radius of 0.5 the capsule should stop at x = 4.5; this and the next check allow
        // 4.4 to 4.55.
        Assert.True(farthest < WallX - 0.45f, $"the capsule reached x={farthest}, into or past the wall at {WallX}");
        Assert.True(player.Transform.Position.X > WallX - 0.6f, $"the capsule stopped short at x={player.Transform.Position.X}");
    }

    [Fact]
    public void A_capsule_pushed_diagonally_into_a_wall_slides_along_it()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            Level.Box(s, "Wall", new Vector3(WallX + 0.1f, 1.5f, 0), new Vector3(0.2f, 3, 40));
            var body = Level.Capsule(s, "Player", new Vector3(4, 0, 0));
            var mover = body.GameObject.AddComponent<StepMover>();
            // Normalised, 5 units a second gives about 3.5 along each axis, so a free slide covers
            // about 7 in z over two seconds. More than 5 is asked for.
            mover.Direction = Vector3.Normalize(new Vector3(1, 0, 1));
            mover.Speed = 5;
        });
        world.Step(120);
        var p = GameObject.Find("Player")!.Transform.Position;
        Assert.InRange(p.X, WallX - 0.6f, WallX - 0.45f);
        Assert.True(p.Z > 5f, $"the capsule did not slide along the wall (z={p.Z})");
    }

    // A body already pressed a little into a wall or the floor (a solver's leftover, a climb up a wall)
    // must not be walked on through it: the move may slide along or back out, never deeper.
    [Theory]
    [InlineData(0.1f, 1, 0, 0)]       // into the wall it overlaps
    [InlineData(0.1f, 1, 0.8f, -0.4f)] // into it and up, across
    [InlineData(0.05f, 0, -1, 0)]     // down into the floor it overlaps
    [InlineData(0.05f, 0.6f, -0.8f, 0)] // down and forward
    public void A_capsule_already_overlapping_what_it_is_moved_into_goes_no_deeper(float overlap, float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        // The downward rows start in the floor at x = 0, away from the wall; the others start in
        // the wall.
        bool intoFloor = y < 0;
        // The wall's face is at WallX, the floor's top at 0.
        var start = intoFloor ? new Vector3(0, -overlap, 0) : new Vector3(WallX - 0.5f + overlap, 0, 0);
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // The wall is 12 high, so the capsule sent upward, which climbs about 6.3 at most in
            // 90 frames, cannot get over it.
            Level.Box(s, "Wall", new Vector3(WallX + 0.3f, 6f, 0), new Vector3(0.6f, 12, 20));
            var body = Level.Capsule(s, "Player", start);
            var mover = body.GameObject.AddComponent<StepMover>();
            mover.Direction = direction;
            mover.Speed = 7;
        });
        var player = GameObject.Find("Player")!;
        for (int i = 0; i < 90; i++)
        {
            world.Step();
            var p = player.Transform.Position;
            // The capsule's centre is 1 above the position it was created at. With an overlap of
            // 0.05 it starts at 0.95 and may not drop below 0.94.
            if (intoFloor) Assert.True(p.Y > 1 - overlap - 0.01f, $"step {i}: the capsule sank to y={p.Y}, into the floor");
            else Assert.True(p.X < WallX - 0.5f + overlap + 0.01f, $"step {i}: the capsule went to x={p.X}, into the wall");
        }
    }

    [Fact]
    public void A_body_standing_on_the_ground_neither_sinks_nor_floats()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // The mover is given no direction or speed, so the capsule should just stand with its
            // centre near 1.
            Level.Capsule(s, "Player", Vector3.Zero).GameObject.AddComponent<StepMover>();
        });
        world.Step(120);
        Assert.InRange(GameObject.Find("Player")!.Transform.Position.Y, 0.95f, 1.02f);
    }

    [Fact]
    public void Gravity_forces_and_impulses_move_a_dynamic_body()
    {
        using var world = new TestWorld(main: s =>
        {
            var falling = s.Create("Falling");
            falling.Transform.Position = new Vector3(0, 10, 0);
            falling.AddComponent<SphereCollider>();
            falling.AddComponent<Rigidbody>();
            var floating = s.Create("Floating");
            // Ten units to the side, so the two bodies cannot touch.
            floating.Transform.Position = new Vector3(10, 10, 0);
            floating.AddComponent<SphereCollider>();
            floating.AddComponent<Rigidbody>().UseGravity = false;
        });
        var floating = GameObject.Find("Floating")!.GetComponent<Rigidbody>()!;
        floating.AddForce(new Vector3(2, 0, 0), ForceMode.Impulse);
        world.Step(60);
        // One second of free fall from rest covers about g/2.
        Assert.InRange(GameObject.Find("Falling")!.Transform.Position.Y, 10 - 5.2f, 10 - 4.6f);
        Assert.InRange(floating.Transform.Position.Y, 9.99f, 10.01f);
        // An impulse of 2 should give a velocity of about 2, which takes a mass of 1. One second
        // at that speed leads from x = 10 to about 12.
        Assert.InRange(floating.Velocity.X, 1.9f, 2.01f);
        Assert.InRange(floating.Transform.Position.X, 11.8f, 12.05f);
    }

    [Fact]
    public void Gravity_is_the_running_worlds_and_a_new_world_pulls_with_the_default_again()
    {
        static TestWorld Drop() => new(main: s =>
        {
            var falling = s.Create("Falling");
            falling.Transform.Position = new Vector3(0, 10, 0);
            falling.AddComponent<SphereCollider>();
            falling.AddComponent<Rigidbody>();
        });
        using (var moon = Drop())
        {
            // The full name is needed because inside this namespace Physics alone means the tests'
            // own namespace. It is set once the world exists, since the value belongs to the
            // running world.
            Harekat.Engine.Physics.Gravity = new Vector3(0, -1.62f, 0);
            moon.Step(60);
            // Half of 1.62 over one second is a fall of about 0.81.
            Assert.InRange(GameObject.Find("Falling")!.Transform.Position.Y, 10 - 0.9f, 10 - 0.7f);
        }
        // Created only after the first world is disposed, so the changed gravity has had its
        // chance to leak into this one.
        using var earth = Drop();
        Assert.Equal(new Vector3(0, -9.81f, 0), earth.Runtime.Physics.Gravity);
        earth.Step(60);
        Assert.InRange(GameObject.Find("Falling")!.Transform.Position.Y, 10 - 5.2f, 10 - 4.6f);
    }

    [Fact]
    public void Frozen_axes_stay_put()
    {
        using var world = new TestWorld(main: s =>
        {
            var o = s.Create("Body");
            o.Transform.Position = new Vector3(0, 5, 0);
            o.AddComponent<SphereCollider>();
            o.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezePositionY;
        });
        var rb = GameObject.Find("Body")!.GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(1, 0, 0);
        world.Step(30);
        // Half a second of free fall would lower the body by about 1.2, while its sideways speed
        // should still carry it about 0.5.
        Assert.Equal(5f, rb.Transform.Position.Y, 3);
        Assert.True(rb.Transform.Position.X > 0.4f);
    }
}
