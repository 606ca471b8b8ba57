/*
 * Drives the escorted agent through its phases and reads the outcome from its animator flags, its
 * path agent and the two door buttons. A test builds an AgentWorld, moves the player, opens a door
 * or sets a flag, and then steps, because the agent reacts to such changes during a frame. KapiAc
 * on the automatic door ends the crouch, herkesöldü replaces following with the walk to the final
 * door, and opening that door starts the escape. Damage goes straight in through HasarAl and shows
 * on the health bar without a step.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Options;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Mission;

/// <summary>The escorted agent's phases: waiting crouched, following within 3 units, the walk to the final door, the escape, and its death.</summary>
public class AgentTests
{
    [Fact]
    public void Crouched_by_the_closed_door_it_faces_the_player_and_offers_the_button_until_the_door_opens()
    {
        using var a = new AgentWorld(new Vector3(6, 0, 6));
        // Hidden by hand first, so the button can only be showing afterwards if the crouching
        // agent turned it on.
        a.DoorButton.SetActive(false);
        a.Step();
        Assert.Equal(AjanKontrol.CrouchState, a.Animator.CurrentStateName());
        Assert.True(a.DoorButton.ActiveSelf);
        var facing = a.Agent.Transform.Forward;
        // The dot product of two unit vectors is 1 when they point the same way; 0.999 allows
        // about 2.6 degrees of error.
        Assert.InRange(Vector3.Dot(facing, Vector3.Normalize(new Vector3(1, 0, 1))), 0.999f, 1.001f);

        // The player climbs onto something: the agent turns about the vertical axis only.
        a.World.Player.Transform.Position = new Vector3(-6, 4, 0);
        // Flattened to the ground, the way to (-6, 4, 0) is exactly -X. An agent that also tilted
        // upward would score only 6 / √52, about 0.83.
        a.Step();
        Assert.InRange(Vector3.Dot(a.Agent.Transform.Forward, -Vector3.UnitX), 0.999f, 1.001f);

        a.Door.KapiAc();
        a.Step();
        Assert.False(a.DoorButton.ActiveSelf);
    }

    [Fact]
    public void Crouched_away_from_the_origin_it_turns_toward_the_player_and_a_player_straight_above_leaves_its_heading()
    {
        using var a = new AgentWorld(new Vector3(10, 0, 6));
        // Off the origin, the player's position and the direction to the player differ: from (10,
        // 0, 0) the player at (10, 0, 6) lies straight along +Z. A turn computed from the position
        // alone would pass at the origin but fail here.
        a.Agent.Transform.Position = new Vector3(10, 0, 0);
        a.Step();
        Assert.InRange(Vector3.Dot(a.Agent.Transform.Forward, Vector3.UnitZ), 0.999f, 1.001f);

        a.World.Player.Transform.Position = new Vector3(16, 0, 0);
        a.Step();
        Assert.InRange(Vector3.Dot(a.Agent.Transform.Forward, Vector3.UnitX), 0.999f, 1.001f);

        // Nothing to turn toward on the ground: the heading stays as it was.
        a.World.Player.Transform.Position = new Vector3(10, 3, 0);
        // The horizontal offset is now zero and gives no direction, so the +X heading of the
        // previous step has to survive.
        a.Step();
        Assert.InRange(Vector3.Dot(a.Agent.Transform.Forward, Vector3.UnitX), 0.999f, 1.001f);
    }

    /// <summary>
    /// The player object stays in the world in both cases; only the agent's own reference to it, or
    /// to its path agent, is cleared.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_a_player_or_a_path_agent_it_neither_turns_nor_follows_and_nothing_faults(bool playerMissing, bool pathAgentMissing)
    {
        using var a = new AgentWorld(new Vector3(10, 0, 0));
        var heading = a.Agent.Transform.Rotation;
        // Taken before the field is cleared, because Nav reads ajanAgent anew on each access and
        // would give null afterwards.
        var nav = a.Nav;
        if (playerMissing) a.Agent.oyuncu = null;
        if (pathAgentMissing) a.Agent.ajanAgent = null;
        // Ten units away and in a new direction, so an agent with both references would turn and
        // follow; an unchanged state therefore means it did neither.
        a.World.Player.Transform.Position = new Vector3(0, 0, -10);
        a.Door.KapiAc();
        a.Step(3);
        // The heading is compared only when the player is missing; the case without a path agent
        // makes no claim about turning.
        if (playerMissing) Assert.Equal(heading, a.Agent.Transform.Rotation);
        Assert.NotEqual(a.World.Player.Transform.Position, nav.Destination);
        Assert.False(a.Animator.GetBool("Walk"));
        Assert.DoesNotContain(a.World.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Out_of_the_crouch_the_button_keeps_whatever_it_showed_last()
    {
        using var a = new AgentWorld(new Vector3(10, 0, 0));
        a.Door.KapiAc();
        a.Step(3); // walking now: out of the crouch
        Assert.NotEqual(AjanKontrol.CrouchState, a.Animator.CurrentStateName());
        // The open door hides the button only while the agent crouches. Shown again after the
        // crouch, it must stay on through three more frames.
        a.DoorButton.SetActive(true);
        a.Step(3);
        Assert.True(a.DoorButton.ActiveSelf);
    }

    /// <summary>
    /// The limit belongs to waiting: at exactly 3 units the agent idles, at 3.01 it walks. The path
    /// agent's speed of 0 keeps the distance at the given value.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.01f, true)]
    public void Once_the_door_opens_it_follows_a_player_farther_than_three_units_and_waits_within(float distance, bool walks)
    {
        using var a = new AgentWorld(new Vector3(distance, 0, 0));
        a.Door.KapiAc();
        a.Step();
        Assert.Equal(walks, a.Animator.GetBool("Walk"));
        Assert.Equal(!walks, a.Animator.GetBool("Idle"));
        Assert.Equal(!walks, a.Nav.IsStopped);
        // Checked only for the walking case; a waiting agent is judged by IsStopped, whatever its
        // destination.
        if (walks) Assert.Equal(a.World.Player.Transform.Position, a.Nav.Destination);
    }

    [Fact]
    public void Following_it_walks_off_when_the_player_moves_away_and_waits_again_when_the_player_comes_back()
    {
        using var a = new AgentWorld(new Vector3(2, 0, 0));
        a.Door.KapiAc();
        a.Step();
        Assert.True(a.Animator.GetBool("Idle"));
        // Starting from idle at 2 units, the player goes to 8 and back to 2, so each flag has to
        // be both set and cleared. A flag that is only ever switched on would fail the second
        // round.
        foreach (var (x, walks) in new[] { (8f, true), (2f, false) })
        {
            a.World.Player.Transform.Position = new Vector3(x, 0, 0);
            a.Step();
            Assert.Equal(walks, a.Animator.GetBool("Walk"));
            Assert.Equal(!walks, a.Animator.GetBool("Idle"));
            Assert.Equal(!walks, a.Nav.IsStopped);
        }
    }

    [Fact]
    public void A_walking_agent_catches_up_and_stops_near_the_player()
    {
        // The one test here that lets the agent move. At speed 3 the 9 units from 12 down to the
        // waiting distance of 3 take at least 3 seconds, so 8 seconds leave time to arrive and
        // settle.
        using var a = new AgentWorld(new Vector3(12, 0, 0), walking: true);
        a.Door.KapiAc();
        a.World.StepSeconds(8);
        float d = Vector3.Distance(a.Agent.Transform.Position, a.World.Player.Transform.Position);
        // The band reaches a little past 3 and down to 2, since the agent need not halt exactly on
        // the limit.
        Assert.InRange(d, 2f, 3.2f);
        Assert.True(a.Animator.GetBool("Idle"));
        Assert.Equal(AjanAnimations.Idle, a.Animator.CurrentStateName());
    }

    [Theory]
    [InlineData(25f, false)]   // 5 units short of the final door's point counts as arrived
    [InlineData(24.9f, true)]
    public void With_the_halls_clear_it_heads_for_the_final_door_and_offers_its_button_within_five_units(float z, bool walking)
    {
        // The player stands 15 units or more from the agent, which would normally make it follow;
        // the final door's point as destination shows that following is over.
        using var a = new AgentWorld(new Vector3(0, 0, 40));
        a.Agent.Transform.Position = new Vector3(0, 0, z);
        a.Door.KapiAc();
        a.Agent.herkesöldü = true;
        a.Step();
        Assert.Equal(AgentWorld.FinalDoorPoint, a.Nav.Destination);
        Assert.False(a.Animator.GetBool("Walk"));
        // This leg has its own animator flag, askerleröldü, while Walk stays false whether the
        // agent is under way or has arrived. From z = 24.9 the point at z = 30 is 5.1 units off,
        // so it still walks.
        Assert.Equal(walking, a.Animator.GetBool("askerleröldü"));
        Assert.Equal(!walking, a.Nav.IsStopped);
        Assert.Equal(!walking, a.FinalButton.ActiveSelf);
    }

    [Fact]
    public void With_the_halls_clear_it_stops_following_and_the_walk_to_the_final_door_turns_walk_off()
    {
        // Walk has to be true before the halls are cleared, otherwise finding it false later would
        // prove nothing.
        using var a = new AgentWorld(new Vector3(10, 0, 0));
        a.Door.KapiAc();
        a.Step();
        Assert.True(a.Animator.GetBool("Walk"));
        Assert.Equal(a.World.Player.Transform.Position, a.Nav.Destination);

        a.Agent.herkesöldü = true;
        a.Step();
        Assert.False(a.Animator.GetBool("Walk"));
        Assert.True(a.Animator.GetBool("askerleröldü"));
        Assert.Equal(AgentWorld.FinalDoorPoint, a.Nav.Destination);
        Assert.False(a.Nav.IsStopped);
    }

    [Fact]
    public void The_open_final_door_sends_it_to_the_escape_point_and_it_is_gone_five_seconds_later_wherever_it_is()
    {
        // With a speed of 0 the agent never leaves the origin, so its removal can only come from
        // the elapsed time and not from reaching the escape point.
        using var a = new AgentWorld(new Vector3(0, 0, 20));
        a.Door.KapiAc();
        a.Agent.herkesöldü = true;
        a.Step();
        a.FinalDoor.KapiAc();
        a.Step();
        Assert.Equal(AgentWorld.EscapePoint, a.Nav.Destination);
        Assert.True(a.Animator.GetBool("Walk"));
        Assert.False(a.Nav.IsStopped);
        // The two waits bracket the limit: still alive after 4.8 seconds, gone after 5.1.
        a.World.StepSeconds(4.8f);
        Assert.True(a.Agent.IsAlive());
        a.World.StepSeconds(0.3f);
        Assert.False(a.Agent.IsAlive());
        // The lookup by tag shows that the whole object has left the scene, not just its
        // AjanKontrol component.
        Assert.Null(a.World.Host.FindWithTag("Ajan"));
    }

    [Theory]
    [InlineData(Difficulty.Kolay, 90f)]
    [InlineData(Difficulty.Normal, 80f)]
    [InlineData(Difficulty.Zor, 80f)]
    public void A_hit_takes_off_the_agent_what_the_difficulty_says(Difficulty difficulty, float after)
    {
        using var a = new AgentWorld(new Vector3(0, 0, 5));
        // Set after the world is built and before the hit, so HasarAl has to work with this value:
        // from 100, Kolay costs 10 and the other two cost 20.
        DifficultySetting.Current = difficulty;
        a.Agent.HasarAl();
        Assert.Equal(after, a.Agent.healthBar!.Value);
    }

    /// <summary>
    /// No difficulty is chosen here, so the test relies on the setting in force costing 20 a hit:
    /// 80, 60, 40 and 20 are left after four hits, and the fifth reaches 0.
    /// </summary>
    [Fact]
    public void Each_hit_takes_twenty_and_the_fifth_kills_the_agent_and_the_player()
    {
        using var a = new AgentWorld(new Vector3(0, 0, 5));
        var slider = a.Agent.healthBar!;
        for (int hit = 1; hit <= 4; hit++)
        {
            a.Agent.HasarAl();
            Assert.Equal(100 - 20 * hit, slider.Value);
            Assert.Equal(a.Agent.hasarRenk, a.Fill.Color);
            Assert.False(a.World.PlayerDead);
            // Two seconds are long enough for a short flash to end, so a colour that faded back
            // would be noticed.
            a.World.StepSeconds(2);
            Assert.Equal(a.Agent.hasarRenk, a.Fill.Color); // the damage colour stays
        }
        a.Agent.HasarAl();
        Assert.Equal(0, slider.Value);
        Assert.True(a.Animator.GetBool("öldü"));
        Assert.True(a.Agent.ölümsesi!.IsPlaying);
        Assert.True(a.World.PlayerDead, "the agent's death is the player's");
        Assert.Equal("hud.cause.agent", HudSignals.Current.LastBlow); // the death screen names the agent's death
        Assert.False(a.Agent.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(a.Blur.ActiveSelf);
        // The agent's death also slows the game to half speed, and the frames stepped below run at
        // that speed.
        Assert.Equal(0.5f, Time.TimeScale);
        // HasarAl sets the death flag at once, but the animator changes state only as frames pass.
        a.Step(3);
        Assert.Equal(AjanAnimations.Death, a.Animator.CurrentStateName());
    }
}
