/*
 * Steps an Animator through a small soldier graph and checks its state names, triggers, root
 * motion, poses, hand goals and copies. Soldier builds the two-layer definition and Character puts
 * it on an object in the test world, with a physics body if asked. A test then sets parameters and
 * steps, because transitions are taken during a frame and not inside the setter. The frame counts
 * assume about 60 frames to the second. A second, smaller class covers an animator that was given
 * no definition.
 */
using System.Numerics;
using Harekat.Engine.Tests.Physics;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A soldier-like graph: idle, walk (carries the body at 1.5/s), crouch; a reload trigger on an upper layer.</summary>
    private static AnimatorDefinition Soldier() => new AnimatorDefinition { Name = "Soldier" }
        .Bool("walk").Bool("crouch").Trigger("reload")
        .Layer("Base", l => l
            .State("Idle", PoseClips.Idle)
            .State("Walk", PoseClips.Walk, forwardSpeed: 1.5f)
            .State("Crouch", PoseClips.Crouch)
            .Transition("Idle", "Walk", True("walk"))
            .Transition("Walk", "Idle", False("walk"))
            .Transition(null, "Crouch", True("crouch"))
            .Transition("Crouch", "Idle", False("crouch")))
        .Layer("Arms", l => l
            .State("Aim", PoseClips.Aim)
            .State("Reload", PoseClips.Reload)
            .Transition("Aim", "Reload", True("reload"))
            .Transition(new AnimatorTransition { From = "Reload", To = "Aim", ExitTime = 1f }), handGoals: true);

    /// <summary>
    /// Root motion is off unless asked for, so tests about states and poses leave the object where
    /// it is. With a body, rotation is frozen to keep physics from tipping the capsule over.
    /// </summary>
    private static Animator Character(TestWorld world, bool rootMotion = false, bool withBody = false)
    {
        var o = world.Scene.Create("Soldier");
        if (withBody)
        {
            o.Transform.Position = new Vector3(0, 1, 0);
            o.AddComponent<CapsuleCollider>();
            o.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        }
        var animator = o.AddComponent<Animator>();
        animator.Definition = Soldier();
        animator.ApplyRootMotion = rootMotion;
        return animator;
    }

    [Fact]
    public void Bools_drive_transitions_and_the_current_state_is_named_per_layer()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        world.Step();
        Assert.Equal("Idle", animator.CurrentStateName());
        // Layer 1 is "Arms"; without an argument the name comes from layer 0, "Base".
        Assert.Equal("Aim", animator.CurrentStateName(1));
        animator.SetBool("walk", true);
        world.Step();
        Assert.True(animator.IsInState("Walk"));
        // "walk" stays true. The transition to Crouch has a null source and so applies from Walk
        // as well, and Crouch is left only once "crouch" is false, which the five further frames
        // confirm.
        animator.SetBool("crouch", true);
        world.Step();
        Assert.Equal("Crouch", animator.CurrentStateName());
        world.Step(5);
        Assert.Equal("Crouch", animator.CurrentStateName());
        // An index past the last layer gives an empty name and does not throw.
        Assert.Equal("", animator.CurrentStateName(7));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        world.Step();
        animator.SetTrigger("reload");
        world.Step();
        Assert.Equal("Reload", animator.CurrentStateName(1));
        Assert.False(animator.IsTriggerSet("reload"));
        // The reload clip lasts 2 s; afterwards the layer returns to aiming and stays there.
        world.Step(150);
        // 150 frames are about 2.5 s. The way back has an exit time of 1, the whole 2 s clip,
        // which leaves about half a second to spare.
        Assert.Equal("Aim", animator.CurrentStateName(1));
        // A trigger that had not been used up would send the layer back into Reload during this
        // second.
        world.Step(60);
        Assert.Equal("Aim", animator.CurrentStateName(1));
    }

    [Fact]
    public void A_walk_state_carries_the_body_forward_at_its_speed()
    {
        using var world = new TestWorld();
        var animator = Character(world, rootMotion: true);
        animator.Transform.Rotation = MathUtil.FromEuler(0, 90, 0); // facing +X
        animator.SetBool("walk", true);
        // One frame to enter Walk and 60 to move: 60 × 1.5 / 60 = 1.5 units. The 90 degree turn
        // puts all of it on X, so Z should hardly change.
        world.Step(61);
        var p = animator.Transform.Position;
        Assert.InRange(p.X, 1.4f, 1.6f);
        Assert.InRange(MathF.Abs(p.Z), 0, 0.01f);
        animator.SetBool("walk", false);
        // Gives the layer time to leave Walk before the position is taken, since the comparison
        // below is exact.
        world.Step(2);
        var stopped = animator.Transform.Position;
        world.Step(30);
        Assert.Equal(stopped, animator.Transform.Position);
    }

    [Fact]
    public void A_walk_carries_a_body_through_the_physics_and_stops_it_at_a_wall()
    {
        using var world = new TestWorld(main: s =>
        {
            Level.Ground(s);
            // The wall is 0.2 thick around z = 2.1, so its near face is at z = 2.0.
            Level.Box(s, "Wall", new Vector3(0, 1.5f, 2.1f), new Vector3(6, 3, 0.2f));
        });
        var animator = Character(world, rootMotion: true, withBody: true);
        animator.SetBool("walk", true);
        // Four seconds at 1.5 units per second would carry the body 6 units if nothing stood in
        // the way.
        world.Step(60 * 4);
        var z = animator.Transform.Position.Z;
        // The position is the capsule's centre, which must stop short of the face at 2.0 by about
        // the capsule's radius. A body that pushed through or never arrived falls outside the
        // range.
        Assert.InRange(z, 1.3f, 1.55f);
    }

    [Fact]
    public void A_disabled_controller_freezes_its_state_pose_and_movement()
    {
        using var world = new TestWorld();
        var animator = Character(world, rootMotion: true);
        animator.SetBool("walk", true);
        world.Step(10);
        animator.Enabled = false;
        // Taken in mid-walk, when a running animator would go on swinging this leg, so exact
        // equality later proves the freeze.
        var leg = animator.Pose[Limb.LeftUpperLeg];
        var position = animator.Transform.Position;
        // Would start the transition to Idle if the animator were enabled. While it is disabled
        // the state has to stay at Walk.
        animator.SetBool("walk", false);
        world.Step(30);
        Assert.Equal("Walk", animator.CurrentStateName());
        Assert.Equal(leg, animator.Pose[Limb.LeftUpperLeg]);
        Assert.Equal(position, animator.Transform.Position);
    }

    [Fact]
    public void The_pose_moves_the_limbs_a_state_drives()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        animator.SetBool("crouch", true);
        world.Step(30);
        Assert.True(animator.Pose.BodyOffset.Y < -0.3f);
        Assert.True(MathUtil.Angle(animator.Pose[Limb.LeftLowerLeg], Quaternion.Identity) > 60);
        // The arms layer aims: the right arm is raised forward, whatever the base layer does.
        var hand = Vector3.Transform(-Vector3.UnitY, animator.Pose[Limb.RightUpperArm]);
        Assert.True(hand.Z > 0.9f, $"arm points {hand}");
    }

    [Fact]
    public void An_unknown_parameter_logs_one_warning_and_changes_nothing()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        // Ten calls with the same unknown name, through both setters and over five frames, must
        // add up to one warning. The log is therefore limited by name and not by call or frame.
        for (int i = 0; i < 5; i++)
        {
            animator.SetBool("öldü", true);
            animator.SetTrigger("öldü");
            world.Step();
        }
        Assert.Equal(1, world.Log.Count("Animator 'Soldier' has no parameter 'öldü'"));
        Assert.False(animator.GetBool("öldü"));
        Assert.Equal("Idle", animator.CurrentStateName());
    }

    [Fact]
    public void Hand_goal_handlers_are_asked_each_frame_for_the_layers_that_request_them()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        var pinning = animator.GameObject.AddComponent<HandPin>();
        world.Step(3);
        // One call for each of the three frames, and only for layer 1. The base layer was built
        // without hand goals, so index 0 does not appear.
        Assert.Equal([1, 1, 1], pinning.Layers);
        var goal = animator.Pose.Goal(AvatarIKGoal.RightHand);
        Assert.Equal(new Vector3(1, 2, 3), goal.Position);
        Assert.Equal(1f, goal.PositionWeight);
        pinning.Enabled = false;
        world.Step();
        // The weight falls back to 0 as soon as the handler is no longer asked. Goals do not carry
        // over, so a handler has to set them again each frame.
        Assert.Equal(0f, animator.Pose.Goal(AvatarIKGoal.RightHand).PositionWeight);
    }

    /// <summary>
    /// Notes the layer of each call and pins the right hand to a fixed point at full weight. It
    /// looks for the Animator on its own object, so it has to be added to the same one.
    /// </summary>
    private sealed class HandPin : Component, IAnimatorIKHandler
    {
        public readonly List<int> Layers = new();

        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1);
            animator.SetIKPosition(AvatarIKGoal.RightHand, new Vector3(1, 2, 3));
        }
    }

    [Fact]
    public void A_copied_character_keeps_its_own_parameters()
    {
        using var world = new TestWorld();
        var animator = Character(world);
        world.Step();
        var copy = GameObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        // Set only after the copy was made, so parameters shared between the two would send the
        // copy into Walk as well.
        animator.SetBool("walk", true);
        world.Step();
        Assert.Equal("Walk", animator.CurrentStateName());
        Assert.Equal("Idle", copy.CurrentStateName());
        Assert.False(copy.GetBool("walk"));
    }
}

/// <summary>
/// Without a definition no parameter is declared, so any name is accepted and kept without a
/// warning, unlike the unknown names above. A trigger stays set because there is no transition to
/// use it up, and a bool that was never set reads as false.
/// </summary>
public class AnimatorWithoutDefinitionTests
{
    [Fact]
    public void Keeps_the_parameters_set_on_it_and_has_no_state()
    {
        using var world = new TestWorld();
        var animator = world.Scene.Create("Arms").AddComponent<Animator>();
        animator.SetBool("ates", true);
        animator.SetTrigger("reload");
        world.Step(3);
        Assert.True(animator.GetBool("ates"));
        Assert.True(animator.IsTriggerSet("reload"));
        Assert.False(animator.GetBool("reaksiyon"));
        Assert.Equal("", animator.CurrentStateName());
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Warning);
    }
}
