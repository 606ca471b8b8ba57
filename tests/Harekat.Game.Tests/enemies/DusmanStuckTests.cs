using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using static Harekat.Game.Enemies.Dusman.DurumBilgisi;

namespace Harekat.Game.Tests;

/// <summary>A soldier animated as walking that barely moves for two seconds turns a quarter turn.</summary>
public class DusmanStuckTests
{
    private static float Yaw(Dusman d) => MathUtil.WrapSigned(d.Transform.EulerAngles.Y);

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.04f, true)]   // a slow walk counts as standing still: only one frame's movement is compared
    [InlineData(0.06f, false)]
    public void A_walking_soldier_turns_when_a_frame_moves_it_less_than_the_threshold(float perFrame, bool turns)
    {
        // Chasing with its agent held still; the test walks it sideways by hand. The rule is the
        // component's own, at its default threshold (the level's template sets a finer one).
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Soldier.distanceThreshold = 0.05f;
        w.Step(2);
        Assert.Equal(takipte, w.State);
        Assert.True(w.Animator.GetBool("walk"));

        var start = w.Soldier.Transform.Position;
        for (int i = 1; i <= 114; i++) // 1.9 s
        {
            w.Soldier.Transform.Position = start + new Vector3(0, 0, perFrame * i);
            w.Step();
        }
        Assert.Equal(0f, Yaw(w.Soldier), 3);
        for (int i = 115; i <= 126; i++)
        {
            w.Soldier.Transform.Position = start + new Vector3(0, 0, perFrame * i);
            w.Step();
        }
        Assert.Equal(turns ? 90f : 0f, Yaw(w.Soldier), 3);
    }

    [Fact]
    public void A_level_soldier_walking_at_its_speed_at_300_fps_never_counts_as_stuck()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Step(2);
        var start = w.Soldier.Transform.Position;
        for (int i = 1; i <= 600; i++) // 2 units a second, seen 300 times a second
        {
            w.Soldier.Transform.Position = start + new Vector3(0, 0, 2f / 300f * i);
            w.Step();
        }
        Assert.Equal(0f, Yaw(w.Soldier), 3);
    }

    [Fact]
    public void A_soldier_turns_again_every_two_seconds_while_it_stays_stuck()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Step(2);
        w.StepSeconds(4.1f);
        Assert.Equal(180f, MathF.Abs(Yaw(w.Soldier)), 3);
    }

    [Fact]
    public void A_soldier_that_is_not_walking_never_turns_by_itself()
    {
        using var w = new SoldierWorld(new Vector3(60, 0, 0));
        w.StepSeconds(5);
        Assert.Equal(nobette, w.State);
        Assert.False(w.Animator.GetBool("walk"));
        Assert.Equal(0f, Yaw(w.Soldier), 3);
        Assert.Equal(0f, w.Soldier.samePosTimer);
    }

    [Fact]
    public void Stopping_the_walk_resets_the_stuck_timer()
    {
        using var w = new SoldierWorld(new Vector3(20, 0, 0));
        w.Step(2);
        w.StepSeconds(1.5f);
        Assert.True(w.Soldier.samePosTimer > 1.4f);
        w.PlacePlayer(new Vector3(5, 0, 0));
        w.Step(2); // chase -> attack, which clears "walk"
        Assert.Equal(0f, w.Soldier.samePosTimer);
    }
}
