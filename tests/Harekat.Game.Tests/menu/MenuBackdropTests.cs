/*
 * Checks that the scenery behind the main menu moves: the flag, the patrolling guard, the passing
 * helicopter and the camera. Two tests boot the menu in a FlowWorld and compare positions after a
 * number of steps, at 60 steps to the second. The flag's shape is tested without a scene, by
 * asking a WindFlag for its wave directly.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Menu;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Menu;

public class MenuBackdropTests
{
    private static Vector3 At(FlowWorld world, string name) => world.Runtime.FindByName(name)!.Transform.Position;

    [Fact]
    public void Three_seconds_apart_the_flag_the_guard_the_helicopter_and_the_camera_have_all_moved()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        var flag = world.Runtime.FindComponent<WindFlag>()!;
        var freeEnd = flag.Strips[^1];
        string[] movers = ["Guard", "PassingHelicopter", "MenuLens"];
        // The flag's free end goes last, after the named movers, so one index serves both arrays
        // and the failure message.
        var before = movers.Select(name => At(world, name)).Append(freeEnd.Position).ToArray();
        world.Host.Step(180);
        var after = movers.Select(name => At(world, name)).Append(freeEnd.Position).ToArray();
        for (int i = 0; i < before.Length; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) > 0.05f, $"{(i < movers.Length ? movers[i] : "the flag's free end")} stood still");
        Assert.DoesNotContain(world.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_flag_swings_wider_towards_its_free_end_than_at_the_pole()
    {
        var flag = new WindFlag();
        float pole = 0, end = 0;
        // Samples five seconds of the wave and keeps the largest swing near the pole (0.05 along
        // the flag) and at the free end (1).
        for (float t = 0; t < 5; t += 0.05f)
        {
            pole = MathF.Max(pole, MathF.Abs(flag.Wave(0.05f, t).Offset));
            end = MathF.Max(end, MathF.Abs(flag.Wave(1f, t).Offset));
        }
        Assert.True(end > 3 * pole, $"pole {pole:F2}, free end {end:F2}");
        Assert.InRange(end, flag.Amplitude * 0.8f, flag.Amplitude + 0.05f);
    }

    [Fact]
    public void The_guard_walks_to_the_far_end_waits_there_and_comes_back()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        var patrol = world.Runtime.FindComponent<Patrol>()!;
        var guard = patrol.Transform;
        // Seconds for one leg, from the patrol's own distance and speed, so the test still holds
        // if either is changed.
        float walk = Vector3.Distance(patrol.From, patrol.To) / patrol.Speed;
        var animator = guard.GameObject.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("walk"));

        // The extra 0.3 seconds lands inside the pause at the far end, so the pause must be longer
        // than that.
        world.Host.Step((int)((walk + 0.3f) * 60));
        Assert.True(Vector3.Distance(guard.LocalPosition, patrol.To) < 0.01f, $"at {guard.LocalPosition}, not at the far end");
        Assert.False(animator.GetBool("walk"));

        // Pause, return leg and another 0.3 seconds: counted from the start this ends 0.6 seconds
        // into the wait at the near end.
        world.Host.Step((int)((patrol.Pause + walk + 0.3f) * 60));
        Assert.True(Vector3.Distance(guard.LocalPosition, patrol.From) < 0.01f, $"at {guard.LocalPosition}, not back at the start");
    }
}
