/*
 * Drives one soldier through guard, chase and attack by placing the player at chosen distances and
 * stepping whole frames. A state change takes up its frame, and the new state's own work begins on
 * the next one, so many tests step twice before checking animation flags, destination or facing.
 * SoldierWorld supplies the soldier, player, agent and animator, and PlacePlayer changes the
 * distance in mid-test. The boundary cases count on the soldier staying at the origin, where the
 * player's x is the distance itself.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Templates;
using static Harekat.Game.Enemies.Dusman.DurumBilgisi;

namespace Harekat.Game.Tests;

/// <summary>The soldier's three states and the distances, flags and frames that move it between them.</summary>
public class DusmanStateTests
{
    /// <summary>
    /// Reads a bare component without a world, so these are the class's own values, before any
    /// template or start code changes them. The numeric order of the states is pinned too.
    /// </summary>
    [Fact]
    public void A_new_soldier_has_the_documented_defaults()
    {
        var d = new Dusman();
        Assert.Equal(nobette, d.mevcutdurum);
        Assert.Equal((30f, 10f, 0f, 1f), (d.durumdeğistirmemesafesi, d.saldırımesafe, d.zaman, d.atessıklığı));
        Assert.Equal((5f, 14f, false), (d.saglık, d.mermi, d.vuruldu));
        Assert.Equal((0.05f, 2f, 0f), (d.distanceThreshold, d.stuckTime, d.samePosTimer));
        Assert.Equal((0, 1, 2), ((int)nobette, (int)takipte, (int)saldırıda));
    }

    [Fact]
    public void Start_finds_the_player_and_its_own_parts_and_goes_on_guard()
    {
        using var w = new SoldierWorld(new Vector3(50, 0, 0));
        w.Soldier.mevcutdurum = saldırıda; // whatever the scene set, start puts it on guard
        // Moved off the origin before the first frame, so the last check shows that start records
        // the real position and not just a zero default.
        w.Soldier.Transform.Position = new Vector3(0, 0, 1);
        w.Step();
        Assert.Same(w.Player, w.Soldier.player);
        Assert.Same(w.PlayerMovement, w.Soldier.playerMovement);
        Assert.Same(w.Player.GetComponent<KameraTitret>(), w.Soldier.KameraTitret);
        Assert.Same(w.Agent, w.Soldier.agent);
        Assert.Same(w.Animator, w.Soldier.animator);
        Assert.Equal(nobette, w.State);
        Assert.Equal(new Vector3(0, 0, 1), w.Soldier.lastPosition);
    }

    [Theory]
    [InlineData(9.99f, saldırıda)]
    [InlineData(10f, takipte)]   // the on-guard attack test is strict
    [InlineData(29.99f, takipte)]
    [InlineData(30f, nobette)]   // and so is its chase test
    [InlineData(60f, nobette)]
    public void On_guard_soldier_reacts_to_the_distance(float distance, Dusman.DurumBilgisi expected)
    {
        using var w = new SoldierWorld(new Vector3(distance, 0, 0));
        // One step covers both start and the first on-guard decision.
        w.Step();
        Assert.Equal(expected, w.State);
    }

    /// <summary>
    /// Across the floor alone the distance would be 6, which is under 10 and would mean attack.
    /// With height it is the root of 36 + 64, exactly 10, which the strict test rejects.
    /// </summary>
    [Fact]
    public void Distances_include_height()
    {
        // 6 across and 8 up is 10 away: chasing, not attacking.
        using var w = new SoldierWorld(new Vector3(6, 8, 0));
        w.Step();
        Assert.Equal(takipte, w.State);
    }

    [Fact]
    public void A_soldier_chasing_at_exactly_attack_distance_attacks_on_the_next_frame()
    {
        using var w = new SoldierWorld(new Vector3(10, 0, 0));
        w.Step();
        Assert.Equal(takipte, w.State);
        // The distance is still exactly 10, but the chase state's attack test includes the limit
        // where the on-guard one does not.
        w.Step();
        Assert.Equal(saldırıda, w.State);
        // The step that switched did nothing else: no walk, no destination yet.
        Assert.False(w.Animator.GetBool("walk"));
    }

    [Fact]
    public void A_chasing_soldier_keeps_chasing_at_exactly_30_and_goes_back_on_guard_beyond()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        // The first step switches to chase; the second does the chasing, setting the flags and the
        // destination.
        w.Step(2);
        Assert.Equal(takipte, w.State);
        Assert.True(w.Animator.GetBool("walk"));
        Assert.False(w.Animator.GetBool("ıdlepistol"));
        Assert.Equal(new Vector3(20, 0, 0), w.Agent.Destination);

        // Exact only while the soldier has not walked: any step towards the player would put 30.01
        // back inside the limit and the later return to guard would not happen.
        w.PlacePlayer(new Vector3(30, 0, 0));
        w.Step();
        Assert.Equal(takipte, w.State);
        Assert.Equal(new Vector3(30, 0, 0), w.Agent.Destination);

        w.PlacePlayer(new Vector3(30.01f, 0, 0));
        w.Step();
        Assert.Equal(nobette, w.State);

        // Back on guard it touches neither the agent nor the animation.
        w.PlacePlayer(new Vector3(80, 0, 0));
        w.Step(3);
        Assert.Equal(nobette, w.State);
        // The frame that gave up the chase still wrote its destination, so 30.01 remains, and
        // neither 30 nor the new 80 is found here.
        Assert.Equal(new Vector3(30.01f, 0, 0), w.Agent.Destination);
        Assert.True(w.Animator.GetBool("walk"));
    }

    [Fact]
    public void A_hit_sends_an_on_guard_soldier_to_attack_from_any_distance_then_to_chase_when_the_player_is_far()
    {
        using var w = new SoldierWorld(new Vector3(50, 0, 0));
        w.Step();
        Assert.Equal(nobette, w.State);
        // The hit flag overrides distance only for the on-guard decision. The attack state then
        // measures 50, more than its 10, and hands over to chase one frame later.
        w.Soldier.vuruldu = true;
        w.Step();
        Assert.Equal(saldırıda, w.State);
        w.Step();
        Assert.Equal(takipte, w.State);
    }

    [Fact]
    public void A_shot_barrel_sends_on_guard_soldiers_to_attack_and_leaves_chasing_ones_alone()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0), extra: scene =>
            DusmanTemplate.Build(scene, "Uzak", new Vector3(-40, 0, 0), 0));
        var far = w.Host.Find("Uzak")!.GetComponent<Dusman>()!;
        // Speed zero keeps this soldier at -40, 60 from the player, so distance alone can never
        // take it off guard.
        far.GetComponent<NavMeshAgent>()!.Speed = 0;
        w.Step(2);
        Assert.Equal((takipte, nobette), (w.State, far.mevcutdurum));

        // The flag lives on the player's movement component, so one assignment reaches both
        // soldiers.
        w.PlayerMovement.barrelvurldu = true;
        w.Step();
        Assert.Equal((takipte, saldırıda), (w.State, far.mevcutdurum));

        // The chasing one only reacts once it is back on guard.
        w.PlacePlayer(new Vector3(45, 0, 0));
        w.Step();
        Assert.Equal(nobette, w.State);
        // At 45 distance alone would keep it on guard, so this attack shows the flag is still set
        // two frames after it was raised.
        w.Step();
        Assert.Equal(saldırıda, w.State);
    }

    [Fact]
    public void Attacking_stops_the_agent_aims_and_faces_the_player_with_a_tilt()
    {
        // The distance is the root of 9 + 36, about 6.7, so it attacks at once; the height of 3 is
        // what forces the tilt.
        using var w = new SoldierWorld(new Vector3(0, 3, 6));
        w.Step(2);
        Assert.Equal(saldırıda, w.State);
        Assert.True(w.Agent.IsStopped);
        Assert.False(w.Animator.GetBool("walk"));
        Assert.True(w.Animator.GetBool("ıdlepistol"));
        var toPlayer = Vector3.Normalize(new Vector3(0, 3, 6) - w.Soldier.Transform.Position);
        // A dot product above 0.9999 allows less than one degree between the facing and the line
        // to the player.
        Assert.True(Vector3.Dot(w.Soldier.Transform.Forward, toPlayer) > 0.9999f);

        // The destination is offset from the player by 10 to 30 on x and z, at the player's height.
        var dest = w.Agent.Destination;
        Assert.InRange(dest.X, 10f, 30f);
        Assert.Equal(3f, dest.Y);
        // The player's z of 6 plus 10 to 30 gives 16 to 36; x starts from 0, so its range is the
        // bare offset.
        Assert.InRange(dest.Z, 16f, 36f);
    }

    [Fact]
    public void The_stopped_flag_stays_set_when_the_soldier_chases_again()
    {
        using var w = new SoldierWorld(new Vector3(5, 0, 0));
        w.Step(2);
        w.PlacePlayer(new Vector3(20, 0, 0));
        // One frame leaves attack and the rest chase, so the destination follows the player while
        // the stop flag set during the attack is left as it was.
        w.Step(3);
        Assert.Equal(takipte, w.State);
        Assert.True(w.Agent.IsStopped);
        Assert.Equal(new Vector3(20, 0, 0), w.Agent.Destination);
    }
}
