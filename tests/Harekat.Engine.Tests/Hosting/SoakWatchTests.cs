/*
 * Runs a SoakWatch beside a TestWorld with a tagged player and checks its counts of exceptions,
 * non-finite places, falls and soft locks. Start builds the world and the watch; Run then steps
 * the world and calls Observe after each frame, with an optional action before the step that moves
 * the player. The counters are read when the run is over.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Hosting;

/// <summary>What the soak watch calls broken, each found once, and a sound world found clean.</summary>
public class SoakWatchTests
{
    /// <summary>
    /// Long frames keep simulated minutes cheap: 300 seconds take 3000 steps.
    /// </summary>
    private const float FrameTime = 0.1f;

    /// <summary>
    /// The caller owns the returned world and has to dispose it. The build action runs after the
    /// player has been created, in the same scene.
    /// </summary>
    private static (TestWorld World, SoakWatch Watch) Start(Action<Scene>? build = null)
    {
        var world = new TestWorld(main: s =>
        {
            var player = s.Create("Body");
            player.Tag = "Player";
            player.Transform.Position = new Vector3(0, 1, 0);
            build?.Invoke(s);
        }, frameTime: FrameTime);
        return (world, new SoakWatch(world.Runtime, "Player"));
    }

    private static void Run(TestWorld world, SoakWatch watch, double seconds, Action? everyFrame = null)
    {
        // The rounding matters: 0.1f is slightly more than a tenth, so 1 / FrameTime is just under
        // 10 and a bare cast would run 9 frames.
        for (int i = 0; i < (int)Math.Round(seconds / FrameTime); i++)
        {
            everyFrame?.Invoke();
            world.Step();
            watch.Observe();
        }
    }

    private static GameObject Player => GameObject.FindWithTag("Player")!;

    [Fact]
    public void A_player_walking_about_in_a_sound_world_is_clean()
    {
        var (world, watch) = Start();
        using var _ = world;
        int frame = 0;
        // Over 3000 frames the sine's argument reaches 30, nearly five full sweeps between -20 and
        // 20, so the player keeps covering ground.
        Run(world, watch, 300, () => Player.Transform.Position = new Vector3(MathF.Sin(++frame * 0.01f) * 20, 1, 0));
        Assert.True(watch.Clean, watch.Summary(1, "Main", 300, frame));
        Assert.Equal(["Main"], watch.Scenes);
    }

    [Fact]
    public void A_failing_component_is_counted_each_time_it_fails()
    {
        var (world, watch) = Start(s => s.Create("Broken").AddComponent<Recorder>().ThrowInUpdate = true);
        using var _ = world;
        Run(world, watch, 1);
        // One second is ten frames, and Update throws in each of them.
        Assert.Equal(10, watch.Exceptions);
        Assert.False(watch.Clean);
    }

    [Fact]
    public void An_object_at_a_non_finite_place_is_counted_once()
    {
        var (world, watch) = Start(s => s.Create("Lost").Transform.Position = new Vector3(float.NaN, 0, 0));
        using var _ = world;
        Run(world, watch, 5);
        Assert.Equal(1, watch.NonFinite);
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Lost'"));
    }

    [Fact]
    public void A_player_far_below_where_he_came_in_fell_through_the_floor_once()
    {
        var (world, watch) = Start();
        using var _ = world;
        Run(world, watch, 1);
        // The second at rest before this shows the watch where the player came in. He then sinks 2
        // units a frame for 50 frames, 100 in all, which must still count as one fall.
        Run(world, watch, 5, () => Player.Transform.Position -= new Vector3(0, 2, 0));
        Assert.Equal(1, watch.Falls);
        Assert.Equal(0, watch.SoftLocks);
    }

    [Theory]
    [InlineData(false, 1)] // nothing to press: the player can do nothing but quit
    [InlineData(true, 0)]  // a usable button, as on a pause menu: the player can go on
    public void Time_frozen_for_long_is_a_soft_lock_only_without_a_usable_control(bool withButton, int softLocks)
    {
        var (world, watch) = Start(s => { if (withButton) s.Create("Resume").AddComponent<Button>(); });
        using var _ = world;
        Time.TimeScale = 0;
        Run(world, watch, SoakWatch.FrozenLimit * 3);
        Assert.Equal(softLocks, watch.SoftLocks);
    }

    [Fact]
    public void A_player_who_gets_nowhere_for_minutes_is_a_soft_lock_once()
    {
        var (world, watch) = Start();
        using var _ = world;
        // The position changes in each frame, but by only 0.001 units a second, so progress has to
        // be judged by ground covered. Running past twice the limit shows that the same lock is
        // not counted again.
        Run(world, watch, SoakWatch.StuckLimit * 2 + 10, () => Player.Transform.Position += new Vector3(0.0001f, 0, 0));
        Assert.Equal(1, watch.SoftLocks);
        Assert.Equal(0, watch.Falls);
    }
}
