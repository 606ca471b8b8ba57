/*
 * Runs a zombie in a headless world and judges its movement by where its animations have carried
 * it. ZombieWorld sets up the floor, the zombie, the player and any extra geometry; the walkable
 * surface is baked from these at load, so walls and ramps must be passed in through the level
 * callback. The tests then step the host and compare position, animation state and the hits
 * counted by the player double. The wall and ramp tests put their checks inside the StepUntil
 * condition, so that the whole way is examined and not just its end.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>How the zombie's animations carry it: at walking and running pace, on the floor, round walls and up ramps.</summary>
public sealed class ZombiMovementTests
{
    /// <summary>
    /// The distances pick the gait: 18 lies in the walking band (over 15 and under 20), 12 in the
    /// running band (over 2, up to 15).
    /// </summary>
    [Theory]
    [InlineData(18f, ZombiAnimations.WalkSpeed)]
    [InlineData(12f, ZombiAnimations.RunSpeed)]
    public void Walk_and_run_carry_the_zombie_toward_the_player_at_their_pace(float distance, float pace)
    {
        using var world = new ZombieWorld(new Vector3(0, 0, distance + 20), zombie: new Vector3(0, 0, 20));
        // Far enough that one second keeps the zombie in the same band.
        world.Host.StepSeconds(0.5f);
        // Measuring starts after half a second, so the change from standing to moving is left out.
        // The next step lasts one second, so the distance covered equals the speed.
        var from = world.ZombiePosition;
        world.Host.StepSeconds(1f);
        var moved = world.ZombiePosition - from;
        Assert.InRange(moved.Z, pace * 0.9f, pace * 1.1f);
        Assert.InRange(MathF.Abs(moved.X), 0, 0.01f);
        Assert.Equal(0f, world.ZombiePosition.Y, 3);
    }

    [Fact]
    public void A_zombie_beyond_walking_range_stands_still()
    {
        using var world = new ZombieWorld(new Vector3(0, 0, 25));
        world.Host.StepSeconds(2);
        Assert.Equal(Vector3.Zero, world.ZombiePosition);
        Assert.Equal(ZombiAnimations.Idle, world.Animator.CurrentStateName());
    }

    [Fact]
    public void A_zombie_that_reaches_the_player_stops_at_arms_length_to_attack()
    {
        using var world = new ZombieWorld(new Vector3(0, 0, 6));
        world.Host.StepSeconds(4);
        float d = Vector3.Distance(world.ZombiePosition, world.Player.Transform.Position);
        // Attacking begins at a distance of 2; the lower bound leaves room for a little overrun
        // but not for walking into the player.
        Assert.InRange(d, 1.5f, 2f);
        Assert.Equal(ZombiAnimations.Attack, world.Animator.CurrentStateName());
        Assert.True(world.Double!.Hits > 60);
    }

    [Fact]
    public void A_zombie_walks_round_a_wall_between_it_and_the_player_and_never_through_it()
    {
        // A wall 12 wide across the straight way; the player waits behind it.
        var wallCenter = new Vector3(0, 1.5f, 5);
        var wallSize = new Vector3(12, 3, 0.6f);
        using var world = new ZombieWorld(new Vector3(0, 0, 10), level: s => ZombieWorld.Box(s, "Duvar", wallCenter, wallSize));
        // The wall's footprint is grown by the body radius, so a zombie centre inside it means
        // that the body cuts into the wall. Along X that is 6 plus the radius, along Z 0.3 plus
        // the radius.
        float halfX = wallSize.X / 2 + ZombiTemplate.BodyRadius, halfZ = wallSize.Z / 2 + ZombiTemplate.BodyRadius;
        bool reached = world.Host.StepUntil(() =>
        {
            var p = world.ZombiePosition;
            Assert.False(MathF.Abs(p.X - wallCenter.X) < halfX && MathF.Abs(p.Z - wallCenter.Z) < halfZ, $"inside the wall at {p}");
            return world.Double!.Hits > 0;
        }, 60 * 20);
        Assert.True(reached, $"stuck at {world.ZombiePosition}");
        Assert.True(world.ZombiePosition.Z > wallCenter.Z);
    }

    [Fact]
    public void A_zombie_climbs_a_ramp_to_a_player_on_the_floor_above_keeping_its_feet_on_it()
    {
        // A platform 2 high at z in [10, 20], reached by a ramp from z = 4 to z = 10.
        const float top = 2f;
        // A rise of 2 over a run of 6 gives about 18.4 degrees and a ramp about 6.32 long.
        float slope = MathF.Atan2(top, 6) * MathUtil.Rad2Deg;
        float length = MathF.Sqrt(top * top + 36);
        using var world = new ZombieWorld(new Vector3(0, top, 14), level: s =>
        {
            ZombieWorld.Box(s, "Kat", new Vector3(0, top / 2, 15), new Vector3(8, top, 10));
            // The box is 0.4 thick, so its centre sits 0.2 below the middle of the slope to bring
            // the top face to about height 1 at z = 7. The negative pitch lifts the far end.
            ZombieWorld.Box(s, "Rampa", new Vector3(0, top / 2 - 0.2f, 7), new Vector3(4, 0.4f, length), MathUtil.FromEuler(-slope, 0, 0));
        });
        float highest = 0;
        bool reached = world.Host.StepUntil(() =>
        {
            var p = world.ZombiePosition;
            if (p.Z > 4.5f && p.Z < 9.5f)
            {
                // On the ramp the feet follow its surface (to within one cell's rise).
                float surface = (p.Z - 4) / 6 * top;
                Assert.InRange(p.Y, surface - 0.45f, surface + 0.45f);
            }
            highest = MathF.Max(highest, p.Y);
            return world.Double!.Hits > 0;
        }, 60 * 20);
        Assert.True(reached, $"stuck at {world.ZombiePosition}");
        Assert.Equal(top, world.ZombiePosition.Y, 1);
    }

    [Fact]
    public void A_zombie_shot_dead_falls_and_moves_no_further()
    {
        using var world = new ZombieWorld(new Vector3(0, 0, 12));
        world.Host.StepSeconds(0.5f);
        world.Animator.SetBool("öldü", true);
        world.Host.StepSeconds(0.3f);
        Assert.Equal(ZombiAnimations.Death, world.Animator.CurrentStateName());
        // Taken once the death state is already playing, so any later movement would come from the
        // fall itself.
        var at = world.ZombiePosition;
        world.Host.StepSeconds(2);
        Assert.Equal(at, world.ZombiePosition);
        // The fall takes the hips down toward the floor.
        Assert.True(world.Animator.Pose.BodyOffset.Y < -0.2f, $"body offset {world.Animator.Pose.BodyOffset}");
    }
}
