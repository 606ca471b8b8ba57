using System.Numerics;
using Harekat.Game.Enemies;
using Harekat.Game.Templates;
using static Harekat.Game.Enemies.Dusman.DurumBilgisi;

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
    public void Soldiers_that_start_attacking_together_fire_out_of_step_each_on_its_own_interval_and_a_replay_repeats_it()
    {
        var first = FirstTwoShotFrames();
        Assert.Equal(first, FirstTwoShotFrames()); // the same seed, the same volleys
        Assert.Equal(first.Length, first.Select(shots => shots.First).Distinct().Count());
        Assert.All(first, shots => Assert.InRange(shots.First, 60, 121)); // held back by at most one more interval
        Assert.All(first, shots => Assert.InRange(shots.Second - shots.First, 60, 61));
    }

    /// <summary>Four soldiers all within range of the player from the first frame: the frames of each one's first two shots.</summary>
    private static (int First, int Second)[] FirstTwoShotFrames()
    {
        using var w = new SoldierWorld(Near, extra: scene =>
        {
            DusmanTemplate.Build(scene, "Asker2", new Vector3(0, 0, 3), 0);
            DusmanTemplate.Build(scene, "Asker3", new Vector3(0, 0, -3), 0);
            DusmanTemplate.Build(scene, "Asker4", new Vector3(-2, 0, 0), 0);
        });
        var soldiers = w.Host.Runtime.FindComponents<Dusman>().ToArray();
        Assert.Equal(4, soldiers.Length);
        var shots = new (int First, int Second)[soldiers.Length];
        for (int frame = 1; frame <= 60 * 4; frame++)
        {
            w.Step();
            for (int i = 0; i < soldiers.Length; i++)
            {
                if (soldiers[i].mermi == 13 && shots[i].First == 0) shots[i].First = frame;
                if (soldiers[i].mermi == 12 && shots[i].Second == 0) shots[i].Second = frame;
            }
        }
        return shots;
    }

    [Fact]
    public void The_shot_counter_only_grows_while_attacking_and_resumes_where_it_stopped()
    {
        using var w = new SoldierWorld(Near);
        w.Step();                 // on guard -> attack
        w.Step(30);               // half a second of attack, short of the first shot however late it falls
        float kept = w.Soldier.zaman;
        Assert.InRange(kept, -0.51f, 0.51f);

        w.PlacePlayer(new Vector3(20, 0, 0));
        w.Step(120);              // two seconds of chasing
        Assert.Equal(takipte, w.State);
        Assert.Equal(kept, w.Soldier.zaman);
        Assert.Equal(0, w.Host.Log.Count(FloorHit));

        w.PlacePlayer(Near);
        w.Step();                 // chase -> attack
        int rest = (int)MathF.Ceiling((w.Soldier.atessıklığı - kept) * 60); // frames the count still needs
        w.Step(rest - 2);
        Assert.Equal(0, w.Host.Log.Count(FloorHit));
        w.Step(4);                // the rest of the count completes it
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
