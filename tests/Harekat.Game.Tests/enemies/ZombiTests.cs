/*
 * Checks what the zombie decides from its distance to the player: which animation bool is set,
 * whether it turns, and whether it hurts and growls. Still supplies a world where the zombie can't
 * travel, so the distance given is the distance tested. The tests change the player, the health,
 * the rotation or the grouping by hand, step a few frames, and read the result from the bools, the
 * forward vector, the growl and the player double's hit count. Hits are compared with a count
 * taken beforehand, so only the stepped frames matter.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>The zombie's reading of the distance to the player: its animation bools, its turning and its attacks.</summary>
public sealed class ZombiTests
{
    /// <summary>A zombie that stays where it stands, so each distance holds exactly.</summary>
    private static ZombieWorld Still(float distance, float yaw = 90)
    {
        // With a yaw of 90 the zombie faces +X while the player stands along +Z, so a turn shows
        // clearly in the forward vector.
        var world = new ZombieWorld(new Vector3(0, 0, distance), zombieYaw: yaw);
        // Movement comes from the animation's root motion; with that off, walking and running play
        // on the spot.
        world.Animator.ApplyRootMotion = false;
        return world;
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 20 is still idle and 19.99 walks, 15 already runs,
    /// 2 already attacks and 2.01 still runs. Beyond the last band the zombie must not turn either.
    /// </summary>
    [Theory]
    [InlineData(25f, false, false, false, false)]
    [InlineData(20f, false, false, false, false)]
    [InlineData(19.99f, true, false, false, true)]
    [InlineData(15.01f, true, false, false, true)]
    [InlineData(15f, false, true, false, true)]
    [InlineData(2.01f, false, true, false, true)]
    [InlineData(2f, false, false, true, true)]
    [InlineData(0.5f, false, false, true, true)]
    public void Distance_bands_set_one_bool_and_turn_the_zombie_toward_the_player(float distance, bool walk, bool run, bool attack, bool turns)
    {
        using var world = Still(distance);
        world.Host.Step();
        Assert.Equal((walk, run, attack), world.Bools);
        var forward = world.Zombi.Transform.Forward;
        if (turns) Assert.True(Vector3.Dot(forward, Vector3.UnitZ) > 0.999f, $"faces {forward}");
        else Assert.True(Vector3.Dot(forward, Vector3.UnitX) > 0.999f, $"turned to {forward}");
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void Within_attack_range_the_zombie_hurts_the_player_every_frame_and_growls(float distance, bool attacks)
    {
        using var world = Still(distance);
        int before = world.Double!.Hits;
        world.Host.Step(10);
        Assert.Equal(attacks ? 10 : 0, world.Double.Hits - before);
        if (attacks) Assert.Equal(world.Zombi.Transform.Position, world.Double.LastFrom); // the blow comes from where the zombie stands
        Assert.Equal(attacks, world.Zombi.yaralanmases!.IsPlaying);
    }

    [Fact]
    public void The_growl_runs_on_while_the_zombie_attacks_instead_of_restarting_every_frame()
    {
        using var world = Still(1.5f);
        var growl = world.Zombi.yaralanmases!;
        world.Host.Step(30);
        Assert.True(growl.IsPlaying);
        // Thirty frames are about half a second, so a growl left alone passes 0.4 s, while one
        // restarted every frame would stay near zero.
        Assert.True(growl.Time > 0.4f, $"the growl began again: {growl.Time} s in");
    }

    [Fact]
    public void A_dying_zombie_within_reach_still_hurts_the_player_and_keeps_setting_its_bools()
    {
        using var world = Still(1.8f);
        world.Animator.SetBool("öldü", true);
        // Both signs of death are set by hand: the bool drives the animator to its death state,
        // and the health is the zombie's own. Neither may stop the attack or the bools.
        world.Zombi.saglık = 0;
        int before = world.Double!.Hits;
        world.Host.Step(5);
        Assert.Equal(5, world.Double.Hits - before);
        Assert.True(world.Bools.Attack);
        Assert.Equal(ZombiAnimations.Death, world.Animator.CurrentStateName());
    }

    [Fact]
    public void Without_a_player_the_zombie_does_nothing_and_its_bools_keep_their_last_values()
    {
        using var world = Still(10);
        world.Host.Step();
        Assert.True(world.Bools.Run);
        world.Zombi.oyuncu = null;
        world.Zombi.Transform.Rotation = Quaternion.Identity;
        // At a distance of 1 a zombie that still saw the player would switch from run to attack
        // and go on hurting it, so an unchanged run bool shows that the distance is no longer
        // read.
        world.Player.Transform.Position = new Vector3(0, 0, 1);
        world.Host.Step(5);
        Assert.True(world.Bools.Run);
        Assert.Equal(Quaternion.Identity, world.Zombi.Transform.Rotation);
    }

    [Fact]
    public void A_player_straight_overhead_leaves_the_zombie_facing_where_it_did()
    {
        using var world = Still(0);
        // Straight up there is no horizontal direction to turn to, yet 1.8 is within the attack
        // range of 2, so the attack goes on and the heading has to stay at +X.
        world.Player.Transform.Position = new Vector3(0, 1.8f, 0);
        world.Zombi.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        world.Host.Step();
        Assert.True(world.Bools.Attack);
        Assert.True(Vector3.Dot(world.Zombi.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void At_attack_range_an_object_without_the_level_player_is_only_growled_at()
    {
        // The target keeps its tag and transform but has no player double, so there is nothing to
        // take the hit; the growl must still play and no error may be logged.
        var world = new ZombieWorld(new Vector3(0, 0, 1.5f), playerDouble: false);
        using (world)
        {
            world.Host.Step(3);
            Assert.True(world.Bools.Attack);
            Assert.True(world.Zombi.yaralanmases!.IsPlaying);
            Assert.DoesNotContain(world.Host.Log.Lines, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void Zombies_in_an_inactive_group_neither_turn_nor_attack_until_the_group_is_switched_on()
    {
        using var world = Still(1.5f);
        var group = world.Host.Runtime.Scenes.ActiveScene.Create("Zombiler");
        world.Zombi.Transform.SetParent(group.Transform);
        group.SetActive(false);
        // Turned away again after the group is switched off, so that any turning during the 20
        // frames would show.
        world.Zombi.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        int before = world.Double!.Hits;
        world.Host.Step(20);
        Assert.Equal(before, world.Double.Hits);
        Assert.True(Vector3.Dot(world.Zombi.Transform.Forward, Vector3.UnitX) > 0.999f);

        group.SetActive(true);
        world.Host.Step();
        // A single frame after switching on brings exactly one hit: nothing is made up for the
        // frames spent inactive.
        Assert.Equal(before + 1, world.Double.Hits);
        Assert.True(Vector3.Dot(world.Zombi.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }
}
