/*
 * Checks how the clock turns real frame times into game time and fixed steps. Each test builds a
 * world with a chosen frame time, steps it by hand and reads the static Time values, or the steps
 * counted by a small component.
 */
namespace Harekat.Engine.Tests.Timing;

public class ClockTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;
        public float LastDelta;
        public override void FixedUpdate()
        {
            Steps++;
            LastDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// Expected steps are game time divided by 0.01: 100 frames of 0.016 make 1.6 seconds and so
    /// 160 steps, though one frame alone holds 1.6.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 10, 50)]   // 5 fixed steps of 0.01 per frame
    [InlineData(0.016f, 1f, 100, 160)] // remainders carry over between frames
    [InlineData(0.05f, 0.5f, 10, 25)] // half speed: half the steps
    [InlineData(0.05f, 0f, 10, 0)]    // frozen: none
    [InlineData(1.0f, 1f, 1, 5)]      // a stall is clamped and the catch-up is capped
    public void Fixed_steps_follow_game_time(float frameTime, float scale, int frames, int expectedSteps)
    {
        using var world = new TestWorld(frameTime: frameTime);
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        world.Step(); // start pass
        // Steps taken during the start frame are not part of the measurement.
        counter.Steps = 0;
        Time.TimeScale = scale;
        world.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
        // Inside FixedUpdate the delta is the step's length, whatever the frame time or scale. The
        // frozen case has no step to read it from.
        if (expectedSteps > 0) Assert.Equal(0.01f, counter.LastDelta, 5);
    }

    [Fact]
    public void Frame_time_is_clamped_scaled_and_counted()
    {
        using var world = new TestWorld(frameTime: 5f);
        world.Step();
        Assert.Equal(GameClock.MaxFrameTime, Time.UnscaledDeltaTime);
        Time.TimeScale = 0.5f;
        world.Host.FrameTime = 0.02f;
        world.Step();
        Assert.Equal(0.01f, Time.DeltaTime, 6);
        Assert.Equal(0.02f, Time.UnscaledDeltaTime, 6);
        // Game time adds up scaled frames: the clamped first one, then 0.02 * 0.5 = 0.01.
        Assert.Equal(GameClock.MaxFrameTime + 0.01f, Time.TimeSinceStart, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    /// <summary>
    /// NaN needs a case of its own because it fails every comparison, so a plain test for below
    /// zero would let it pass.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(2f, 2f)]
    public void Time_scale_never_goes_negative_or_undefined(float requested, float expected)
    {
        using var world = new TestWorld();
        Time.TimeScale = requested;
        Assert.Equal(expected, Time.TimeScale);
    }
}
