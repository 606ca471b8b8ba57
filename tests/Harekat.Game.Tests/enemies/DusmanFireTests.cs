using System.Numerics;
using Harekat.Engine;
using static Harekat.Game.Dusman.DurumBilgisi;

namespace Harekat.Game.Tests;

/// <summary>
/// The soldier's cadence, magazine and refills. The stand-in player has no collider, so each shot
/// aimed at it ends in the floor and logs "Vuruldu: Floor": that line counts the shots.
/// </summary>
public class DusmanFireTests
{
    private const string FloorHit = "Vuruldu: Floor";
    // Half a unit into the floor, so the ray aimed at it surely meets the floor's top first.
    private static readonly Vector3 Near = new(5, -0.5f, 0);

    [Fact]
    public void Fourteen_shots_one_second_apart_empty_the_magazine_and_start_a_reload()
    {
        using var w = new SoldierWorld(Near);
        var shotTimes = new List<double>();
        for (int frame = 0; frame < 60 * 16 && shotTimes.Count < 14; frame++)
        {
            int before = w.Host.Log.Count(FloorHit);
            w.Step();
            if (w.Host.Log.Count(FloorHit) > before) shotTimes.Add(w.Host.Runtime.Clock.Time);
        }
        Assert.Equal(14, shotTimes.Count);
        for (int i = 1; i < shotTimes.Count; i++)
            Assert.InRange(shotTimes[i] - shotTimes[i - 1], 0.99, 1.04);
        Assert.Equal(0f, w.Soldier.mermi);
        Assert.True(w.Animator.GetBool("reload"));
        Assert.False(w.Soldier.muzzle!.IsPlaying, "reloading stops the muzzle flash");

        // Nothing more is fired while empty; the refill lands 2 s after the first reload.
        w.StepSeconds(1.9f);
        Assert.Equal(14, w.Host.Log.Count(FloorHit));
        Assert.Equal(0f, w.Soldier.mermi);
        Assert.True(w.Host.StepUntil(() => w.Soldier.mermi == 14, 9));
        Assert.False(w.Animator.GetBool("reload"));
    }

    [Fact]
    public void An_empty_magazine_is_refilled_once_however_many_frames_ask_and_later_shots_count_down()
    {
        using var w = new SoldierWorld(Near);
        Assert.True(w.Host.StepUntil(() => w.Soldier.mermi == 0, 60 * 20));
        // Every empty attack frame asks for a reload; one refill lands 2 s later, and the counter, full by then, fires at once.
        Assert.True(w.Host.StepUntil(() => w.Soldier.mermi == 14, 60 * 3));
        int shotsBefore = w.Host.Log.Count(FloorHit);
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Count(FloorHit) > shotsBefore, 3));
        Assert.Equal(13f, w.Soldier.mermi);
        Assert.False(w.Animator.GetBool("reload"));

        // No second refill tops the magazine up behind the soldier's back: each shot spends a bullet.
        w.StepSeconds(2.5f);
        Assert.Equal(11f, w.Soldier.mermi);
        Assert.Equal(shotsBefore + 3, w.Host.Log.Count(FloorHit));
        Assert.False(w.Animator.GetBool("reload"));
    }

    [Fact]
    public void The_shot_counter_only_grows_while_attacking_and_resumes_where_it_stopped()
    {
        using var w = new SoldierWorld(Near);
        w.Step();                 // on guard -> attack
        w.Step(30);               // half a second of attack
        float kept = w.Soldier.zaman;
        Assert.InRange(kept, 0.49f, 0.51f);

        w.PlacePlayer(new Vector3(20, 0, 0));
        w.Step(120);              // two seconds of chasing
        Assert.Equal(takipte, w.State);
        Assert.Equal(kept, w.Soldier.zaman);
        Assert.Equal(0, w.Host.Log.Count(FloorHit));

        w.PlacePlayer(Near);
        w.Step();                 // chase -> attack
        w.Step(28);
        Assert.Equal(0, w.Host.Log.Count(FloorHit));
        w.Step(4);                // the other half second completes the count
        Assert.Equal(1, w.Host.Log.Count(FloorHit));
    }

    [Theory]
    [InlineData("kafadanvuruldu")]
    [InlineData("öldü")]
    public void A_soldier_shot_dead_or_in_the_head_stops_firing_but_keeps_its_state_machine(string flag)
    {
        using var w = new SoldierWorld(Near);
        w.Animator.SetBool(flag, true);
        w.StepSeconds(3);
        Assert.Equal(0, w.Host.Log.Count(FloorHit));
        Assert.Equal(14f, w.Soldier.mermi);
        Assert.False(w.Soldier.muzzle!.IsPlaying);
        w.PlacePlayer(new Vector3(20, 0, 0));
        w.Step();
        Assert.Equal(takipte, w.State);
    }
}
