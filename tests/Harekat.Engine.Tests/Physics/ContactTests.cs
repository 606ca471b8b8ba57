/*
 * Tests which pairs of colliders report contacts, to whom, and how often. Scenes are built in the
 * TestWorld callback, stepped, and then judged by the entries of ContactLog components, each made
 * of the kind of contact, the other object's name and its tag. The first class covers landing,
 * triggers, disabled colliders and handlers that destroy or throw; the second covers kinematic
 * bodies. Small components nested in the first class stand in for game code that reacts to a hit.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Makes a dynamic ball that logs its contacts. Tests that need it disabled, weightless or
    /// fitted with another handler change it after it is returned.
    /// </summary>
    private static GameObject Ball(Scene s, string name, Vector3 at, string tag)
    {
        var ball = s.Create(name);
        ball.Tag = tag;
        ball.Transform.Position = at;
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<ContactLog>();
        return ball;
    }

    [Fact]
    public void A_body_landing_and_resting_on_the_ground_begins_one_collision_on_each_side_with_the_other_tag()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s).AddComponent<ContactLog>();
            Ball(s, "Casing", new Vector3(0, 1, 0), "Untagged");
        });
        // Three seconds cover both the fall and a long rest, so a contact reported again while
        // resting would add a second entry and fail the comparison.
        world.Step(180);
        Assert.Equal(["collision Ground Ground"], GameObject.Find("Casing")!.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(["collision Casing Untagged"], GameObject.Find("Ground")!.GetComponent<ContactLog>()!.Entries);
    }

    [Fact]
    public void A_contact_gives_the_point_between_the_shapes_and_a_normal_toward_the_receiver()
    {
        Collision? got = null;
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // The probe keeps the last collision it is handed, and the assertions read it after
            // stepping.
            Ball(s, "Casing", new Vector3(0, 1, 0), "Untagged").AddComponent<CollisionProbe>().Seen = c => got = c;
        });
        world.Step(120);
        Assert.NotNull(got);
        // The floor's top is at 0, so a point between the two shapes lies close to that height.
        Assert.InRange(got!.Point.Y, -0.05f, 0.05f);
        // The ball is the receiver and lies above the floor, so its normal points up.
        Assert.True(got.Normal.Y > 0.9f, $"normal {got.Normal}");
        // The ball falls 0.75 before touching, which gives about 3.8 units a second downward. A
        // value near zero would mean the speed was read after the impact had been resolved.
        Assert.True(got.RelativeVelocity.Y < -1f, $"relative velocity {got.RelativeVelocity}");
    }

    private sealed class CollisionProbe : Component
    {
        /// <summary>
        /// Set by the test after the component is added; while it is null, collisions are ignored.
        /// </summary>
        public Action<Collision>? Seen;
        public override void OnCollisionEnter(Collision collision) => Seen?.Invoke(collision);
    }

    [Fact]
    public void A_pickup_passed_through_within_one_step_is_still_entered_once()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // At height 1 and z = 0 the pickup lies straight in the player's way.
            var pickup = Level.Box(s, "Pistol", new Vector3(3, 1, 0), new Vector3(0.3f, 0.3f, 0.3f), "Pistol", isStatic: false);
            pickup.GetComponent<BoxCollider>()!.IsTrigger = true;
            pickup.AddComponent<ContactLog>();
            var player = Level.Capsule(s, "Player", Vector3.Zero);
            player.GameObject.AddComponent<ContactLog>();
            var mover = player.GameObject.AddComponent<StepMover>();
            mover.Direction = Vector3.UnitX;
            mover.Speed = 150; // 1.5 units per step: no step ends with the capsule inside the pickup
        });
        world.Step(12);
        // Getting well past x = 3 shows that the trigger did not stop the player.
        Assert.True(GameObject.Find("Player")!.Transform.Position.X > 6);
        // The comparison covers order as well: the ground is touched before the pickup is met.
        Assert.Equal(["collision Ground Ground", "trigger Pistol Pistol"], GameObject.Find("Player")!.GetComponent<ContactLog>()!.Entries);
        Assert.Equal(["trigger Player Player"], GameObject.Find("Pistol")!.GetComponent<ContactLog>()!.Entries);
    }

    [Fact]
    public void A_trigger_lets_bodies_through_and_reports_a_new_entry_after_they_left()
    {
        using var world = new TestWorld(main: s =>
        {
            var zone = Level.Box(s, "Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), "Tetikleyici", isStatic: false);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            var body = s.Create("Body");
            body.AddComponent<SphereCollider>().Radius = 0.2f;
            var rb = body.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            // Kinematic and without gravity, the body stays where the test puts it, so only the
            // position changes below decide when it is inside.
            rb.IsKinematic = true;
            body.AddComponent<ContactLog>();
        });
        var body = GameObject.Find("Body")!;
        // The list is fetched once and read again at the end, so it must be the one the log goes
        // on adding to.
        var log = body.GetComponent<ContactLog>()!.Entries;
        world.Step(5);
        Assert.Equal(["trigger Zone Tetikleyici"], log);
        body.Transform.Position = new Vector3(10, 0, 0);
        // These steps let the physics see the body outside. Without them the return would look
        // like one unbroken stay and add no entry.
        world.Step(5);
        body.Transform.Position = Vector3.Zero;
        world.Step(5);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_disabled_collider_gets_no_contacts_and_gives_none()
    {
        using var world = new TestWorld(main: s =>
        {
            var zone = Level.Box(s, "Zone", Vector3.Zero, new Vector3(2, 2, 2), "Kutu", isStatic: false);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            // The three shapes overlap from the start, so only the disabled colliders can keep the
            // logs empty.
            zone.GetComponent<BoxCollider>()!.Enabled = false;
            zone.AddComponent<ContactLog>();
            var body = s.Create("Body");
            body.AddComponent<SphereCollider>();
            body.AddComponent<Rigidbody>().UseGravity = false;
            body.AddComponent<ContactLog>();
            var off = Ball(s, "Off", new Vector3(0.5f, 0, 0), "Untagged");
            off.GetComponent<Rigidbody>()!.UseGravity = false;
            off.GetComponent<SphereCollider>()!.Enabled = false;
        });
        world.Step(10);
        Assert.Empty(GameObject.Find("Zone")!.GetComponent<ContactLog>()!.Entries);
        Assert.Empty(GameObject.Find("Body")!.GetComponent<ContactLog>()!.Entries);
        Assert.Empty(GameObject.Find("Off")!.GetComponent<ContactLog>()!.Entries);

        // Enabling the zone alone must bring exactly one entry for the body. Off still overlaps it
        // and must stay silent.
        GameObject.Find("Zone")!.GetComponent<BoxCollider>()!.Enabled = true;
        world.Step(2);
        Assert.Equal(["trigger Zone Kutu"], GameObject.Find("Body")!.GetComponent<ContactLog>()!.Entries);
    }

    [Fact]
    public void Both_sides_of_a_contact_are_called_even_when_the_first_destroys_its_own_object()
    {
        using var world = new TestWorld(main: s =>
        {
            var missile = s.Create("Missile");
            missile.Tag = "Fuze";
            missile.Transform.Position = new Vector3(-3, 5, 0);
            missile.AddComponent<SphereCollider>().Radius = 0.2f;
            var rb = missile.AddComponent<Rigidbody>();
            // Without gravity and kinematic, the missile moves only by the position changes in the
            // loop.
            rb.UseGravity = false;
            rb.IsKinematic = true;
            missile.AddComponent<SelfDestroyOnHit>();
            // An animated aircraft: a plain collider moved by its transform.
            var helicopter = Level.Box(s, "Helicopter", new Vector3(3, 5, 0), new Vector3(2, 1, 2), "Helicopter", isStatic: false);
            helicopter.AddComponent<ContactLog>();
        });
        var missile = GameObject.Find("Missile")!;
        var helicopter = GameObject.Find("Helicopter")!;
        // The gap of 4.8 closes by 25/60 a frame, so they meet on about the 12th. The limit of 60
        // only keeps a missed hit from looping forever.
        for (int i = 0; i < 60 && !missile.IsDestroyed; i++)
        {
            missile.Transform.Position += new Vector3(20f / 60, 0, 0);
            helicopter.Transform.Position -= new Vector3(5f / 60, 0, 0);
            world.Step();
        }
        Assert.True(missile.IsDestroyed);
        // The helicopter must still receive the missile's name and tag, although the missile's
        // handler has destroyed it.
        Assert.Equal(["collision Missile Fuze"], helicopter.GetComponent<ContactLog>()!.Entries);
    }

    private sealed class SelfDestroyOnHit : Component
    {
        public override void OnCollisionEnter(Collision collision)
        {
            // The tag check keeps the missile alive on contact with anything else.
            if (collision.GameObject.CompareTag("Helicopter")) Destroy(GameObject);
        }
    }

    [Theory]
    [InlineData(false)] // a casing falling onto the ground
    [InlineData(true)]  // a walker carried through a zone
    public void A_listening_level_piece_hears_a_body_that_listens_to_nothing(bool kinematicThroughTrigger)
    {
        using var world = new TestWorld(main: s =>
        {
            if (kinematicThroughTrigger)
            {
                // The zone spans x from 1.5 to 2.5. At 3 units a second the walker covers about
                // 4.5 in the 90 frames, so it enters once and leaves again.
                var zone = Level.Box(s, "Zone", new Vector3(2, 1, 0), new Vector3(1, 2, 2), "Tetikleyici");
                zone.GetComponent<BoxCollider>()!.IsTrigger = true;
                zone.AddComponent<ContactLog>();
                var walker = Level.Capsule(s, "Walker", Vector3.Zero, kinematic: true);
                var carry = walker.GameObject.AddComponent<StepMover>();
                carry.Direction = Vector3.UnitX;
                carry.Speed = 3;
            }
            else
            {
                Level.Ground(s).AddComponent<ContactLog>();
                var casing = s.Create("Casing");
                casing.Transform.Position = new Vector3(0, 1, 0);
                // Neither this casing nor the walker is given a ContactLog, so the level piece is
                // the only listener in the pair.
                casing.AddComponent<SphereCollider>().Radius = 0.1f;
                casing.AddComponent<Rigidbody>();
            }
        });
        world.Step(90);
        var heard = GameObject.Find(kinematicThroughTrigger ? "Zone" : "Ground")!.GetComponent<ContactLog>()!.Entries;
        // The walker's tag is Player because Level.Capsule sets it, whatever name it is given.
        Assert.Equal([kinematicThroughTrigger ? "trigger Walker Player" : "collision Casing Untagged"], heard);
    }

    [Fact]
    public void A_fault_in_a_contact_handler_is_logged_and_the_other_side_still_hears_of_it()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s).AddComponent<ContactLog>();
            // The ball starts 0.05 above the floor, so it lands well within the 30 frames.
            Ball(s, "Casing", new Vector3(0, 0.3f, 0), "Untagged").AddComponent<Throwing>();
        });
        world.Step(30);
        // The log line must name the component type, so that the faulty handler can be found.
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Throwing"));
        Assert.Single(GameObject.Find("Ground")!.GetComponent<ContactLog>()!.Entries);
    }

    private sealed class Throwing : Component
    {
        public override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("bad handler");
    }
}

public class KinematicPairTests
{
    /// <summary>
    /// B is kinematic in each row; only A's kinematic flag and B's trigger flag vary.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)] // two kinematic solids pass through each other in silence
    [InlineData(true, false, true, true)]   // ... but a kinematic trigger still notices a kinematic body
    [InlineData(false, false, false, true)] // a dynamic body and a kinematic one do touch
    public void Kinematic_bodies_make_contacts_only_with_what_they_can_push(bool aKinematic, bool aTrigger, bool bTrigger, bool expected)
    {
        using var world = new TestWorld(main: s =>
        {
            Walker(s, "A", new Vector3(0, 5, 0), aKinematic, aTrigger);
            // Centres 0.3 apart with radii of 0.4 overlap deeply, so a missing contact can only
            // come from the pairing rules.
            Walker(s, "B", new Vector3(0.3f, 5, 0), kinematic: true, bTrigger);
        });
        world.Step(5);
        bool any = GameObject.Find("A")!.GetComponent<ContactLog>()!.Entries.Count > 0;
        Assert.Equal(expected, any);
    }

    [Fact]
    public void A_crowd_of_kinematic_walkers_standing_in_one_another_on_the_ground_pairs_nothing()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // Twelve walkers spread over only 0.55 units, so they all overlap one another as well
            // as standing on the ground.
            for (int i = 0; i < 12; i++) Level.Capsule(s, $"Walker {i}", new Vector3(i * 0.05f, 0, 0), kinematic: true);
        });
        for (int i = 0; i < 10; i++)
        {
            // Moving them before each step makes the physics look at their pairs again instead of
            // leaving them at rest.
            foreach (var rb in GameObject.FindObjectsOfType<Rigidbody>())
                rb.Transform.Position += new Vector3(0.3f, 0, 0);
            world.Step();
        }
        // Counting the tree's own pairs catches those that are kept without any callback, which a
        // contact log would not show.
        Assert.Equal(0, world.Runtime.Physics.Tree.HashSetInfo.Count);
    }

    [Fact]
    public void A_kinematic_body_let_go_on_a_floor_rests_on_it_from_the_first_step()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            Level.Box(s, "Plate", new Vector3(0, 1, 0), new Vector3(8, 0.2f, 8));
            // The plate's top is at 1.1 and the crate's half height is 0.5, so 1.6 is exactly its
            // resting height.
            var crate = Level.Box(s, "Crate", new Vector3(0, 1.6f, 0), new Vector3(1, 1, 1), isStatic: false);
            crate.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            var carry = crate.AddComponent<StepMover>();
            carry.Direction = Vector3.UnitX;
            carry.Speed = 1;
        });
        var crate = GameObject.Find("Crate")!;
        // Carried along the plate first, so it is awake and moving when it is let go.
        world.Step(10);
        // The mover is stopped first, so that it does not drive the body once it is dynamic.
        crate.GetComponent<StepMover>()!.Enabled = false;
        var body = crate.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = true;
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            // Tracks the lowest point rather than the last, because a crate that sinks and is
            // pushed back up would end at the right height.
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
        }
        Assert.InRange(lowest, 1.58f, 1.62f);
    }

    /// <summary>
    /// Collider and body are configured before they are added, so they join the object with their
    /// final trigger and kinematic settings.
    /// </summary>
    private static void Walker(Scene s, string name, Vector3 at, bool kinematic, bool trigger)
    {
        var o = s.Create(name);
        o.Transform.Position = at;
        o.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, IsTrigger = trigger });
        o.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = false });
        o.AddComponent<ContactLog>();
    }
}
