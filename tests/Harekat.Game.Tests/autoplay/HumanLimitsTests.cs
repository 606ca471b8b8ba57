using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Autoplay;

/// <summary>A person's limits as the human-limited bot keeps them: sight, reaction, turning speed and the hand's error.</summary>
public sealed class HumanLimitsTests
{
    [Theory]
    [InlineData(3f, 4f, 1f / 60, 1f)]          // 5° wanted, 6° allowed in the frame: all of it
    [InlineData(6f, 0f, 1f / 60, 1f)]          // exactly the most a frame allows
    [InlineData(90f, 0f, 1f / 60, 6f / 90)]    // a quarter turn at 60 fps: 6° of it
    [InlineData(0f, -90f, 1f / 300, 1.2f / 90)] // at 300 fps a fifth of that, pitch alike
    [InlineData(90f, 0f, 1f / 30, 12f / 90)]   // at 30 fps twice as much
    [InlineData(30f, 40f, 0.1f, 36f / 50)]      // the cut is on the whole turn, not on each axis
    [InlineData(10f, 0f, 0f, 0f)]               // a frame that took no time turns nothing
    public void A_turn_is_cut_to_360_degrees_a_second_of_the_frames_time(float yaw, float pitch, float seconds, float share)
    {
        Assert.Equal(share, HumanLimits.TurnShare(yaw, pitch, seconds), 4);
    }

    [Fact]
    public void A_figure_is_reacted_to_a_quarter_second_after_it_came_into_view_and_anew_after_it_left()
    {
        var limits = new HumanLimits(1);
        var figure = new BoxCollider();
        // In view every frame at 60 fps from 10 s on.
        double t = 10;
        for (; t < 10.245; t += 1 / 60.0) Assert.False(limits.Reacted(figure, t), $"reacted at {t - 10:0.000} s");
        Assert.True(limits.Reacted(figure, 10.26));
        Assert.True(limits.Reacted(figure, 10.30));
        // A frame of 0.1 s does not lose it; out of view for longer, it is noticed from the start again.
        Assert.True(limits.Reacted(figure, 10.38));
        Assert.False(limits.Reacted(figure, 10.60));
        for (t = 10.60; t < 10.845; t += 1 / 30.0) Assert.False(limits.Reacted(figure, t));
        Assert.True(limits.Reacted(figure, 10.86));
        // Another figure has its own clock.
        Assert.False(limits.Reacted(new BoxCollider(), 10.86));
    }

    [Fact]
    public void Each_shot_is_lined_up_with_an_error_of_its_own_of_a_hands_size_from_the_seed()
    {
        var a = new HumanLimits(7);
        var b = new HumanLimits(7);
        var yaw = new List<float>();
        var pitch = new List<float>();
        for (int i = 0; i < 4000; i++)
        {
            var (y, p) = a.Aim(20, -3);
            Assert.Equal((y, p), b.Aim(20, -3)); // the same seed, the same hand
            yaw.Add(y - 20);
            pitch.Add(p + 3);
            a.Shot();
            b.Shot();
        }
        Assert.Equal(0, yaw.Average(), 1);
        Assert.Equal(0, pitch.Average(), 1);
        Assert.Equal(HumanLimits.AimErrorDegrees, StandardDeviation(yaw), 1);
        Assert.Equal(HumanLimits.AimErrorDegrees, StandardDeviation(pitch), 1);
        Assert.NotEqual(new HumanLimits(8).Aim(20, -3), new HumanLimits(7).Aim(20, -3));
    }

    [Fact]
    public void Between_shots_the_error_holds_while_the_aim_follows_its_target_and_changes_with_a_new_one()
    {
        var limits = new HumanLimits(3);
        var (y0, p0) = limits.Aim(10, 0);
        var (y1, p1) = limits.Aim(12, 1); // the target moved a little: the same error
        Assert.Equal(y0 - 10, y1 - 12, 4);
        Assert.Equal(p0, p1 - 1, 4);
        var (y2, _) = limits.Aim(40, 0); // another target
        Assert.NotEqual(y0 - 10, y2 - 40, 4);
    }

    [Theory]
    [InlineData(0f, 10f, false, true)]    // straight ahead, nothing between
    [InlineData(0f, 10f, true, false)]    // behind a wall
    [InlineData(0f, -10f, false, false)]  // behind the player
    [InlineData(10f, 1f, false, false)]   // beside him, off the screen's edge
    [InlineData(3f, 10f, false, true)]    // off the centre, still on the screen
    public void A_figure_is_seen_only_on_the_screen_with_nothing_between_it_and_the_camera(float x, float z, bool wall, bool seen)
    {
        BoxCollider? figure = null;
        using var w = new HudWorld(build: scene =>
        {
            var body = scene.Create("Hedef");
            body.Transform.Position = new Vector3(x, -8.5f, z);
            figure = (BoxCollider)body.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.6f) });
            if (!wall) return;
            var block = scene.Create("Duvar");
            block.Transform.Position = new Vector3(0, -8.5f, z / 2);
            block.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 0.3f), IsStatic = true });
        });
        w.Host.Step();
        Assert.Equal(seen, HumanLimits.Sees(figure!, figure!.Transform.Position));
    }

    private static double StandardDeviation(List<float> values)
    {
        double mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Count);
    }
}
