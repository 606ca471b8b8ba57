using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>The soldier's animation graph follows the bools it and the player's weapon set, and its figure shows the pose.</summary>
public class SoldierAnimationTests
{
    private static Transform Joint(SoldierWorld w, string name) => w.Soldier.Transform.Find(name)!;

    [Fact]
    public void Chasing_walks_and_attacking_aims_with_the_arm_raised()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Step(3); // chasing
        Assert.Equal(SoldierAnimations.Walk, w.Animator.CurrentStateName(0));
        w.PlacePlayer(new Vector3(5, 0, 0));
        w.Step(20); // attacking, the blend into the aim done
        Assert.Equal(SoldierAnimations.Aim, w.Animator.CurrentStateName(0));
        // Aiming raises the right arm forward: its hanging end points ahead of the soldier.
        var armDown = Joint(w, "Arm.R").TransformDirection(-Vector3.UnitY);
        Assert.True(Vector3.Dot(armDown, w.Soldier.Transform.Forward) > 0.9f);
    }

    [Theory]
    [InlineData("reaksiyon", SoldierAnimations.Reaction)]
    [InlineData("reload", SoldierAnimations.Reload)]
    public void The_upper_body_flinches_or_reloads_over_the_body_state(string flag, string upperState)
    {
        using var w = new SoldierWorld(new Vector3(60, 0, 0));
        w.Step();
        w.Animator.SetBool(flag, true);
        w.Step(2);
        Assert.Equal(upperState, w.Animator.CurrentStateName(1));
        Assert.Equal(SoldierAnimations.Idle, w.Animator.CurrentStateName(0));
        w.Animator.SetBool(flag, false);
        w.Step(2);
        Assert.Equal(SoldierAnimations.UpperRest, w.Animator.CurrentStateName(1));
    }

    [Theory]
    [InlineData("öldü")]
    [InlineData("kafadanvuruldu")]
    public void A_dead_soldier_falls_and_stays_down_while_its_state_machine_runs_on(string flag)
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Step();
        w.Animator.SetBool(flag, true);
        w.StepSeconds(1.5f); // it keeps chasing, setting "walk", but the fall wins
        Assert.True(w.Animator.GetBool("walk"));
        Assert.Equal((SoldierAnimations.Death, SoldierAnimations.UpperDead), (w.Animator.CurrentStateName(0), w.Animator.CurrentStateName(1)));
        var torsoUp = Joint(w, "Torso").TransformDirection(Vector3.UnitY);
        Assert.True(torsoUp.Y < 0.3f, "the torso lies near the ground");
        Assert.True(Joint(w, "Hips").LocalPosition.Y < ShapeModels.HipHeight - 0.5f);
    }
}
