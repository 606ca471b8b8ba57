using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests.Player;

public sealed class KameraTitretTests
{
    [Fact]
    public void A_shake_jitters_x_and_y_within_the_amplitude_never_z_for_its_duration_and_plays_the_hurt_sound()
    {
        using var w = new PlayerWorld();
        var shake = w.Player.GetComponent<KameraTitret>()!;
        w.Player.Enabled = false; // keep the height cap and gravity out of the way
        w.Player.rb!.IsKinematic = true;
        var origin = new Vector3(3, -20, 7);
        w.Player.Transform.Position = origin;

        shake.Titret();
        Assert.True(shake.yaralanmases!.IsPlaying);
        var seen = new List<Vector3>();
        for (int i = 0; i < 12; i++) { seen.Add(w.Player.Transform.Position); w.Host.Step(); }

        foreach (var p in seen)
        {
            Assert.Equal(origin.Z, p.Z);
            Assert.InRange(p.X, origin.X - 0.2f, origin.X + 0.2f);
            Assert.InRange(p.Y, origin.Y - 0.2f, origin.Y + 0.2f);
        }
        Assert.Contains(seen, p => p != origin);
        // 0.1 s at 60 frames a second: six jumps, then it rests where the last one left it.
        var rest = w.Player.Transform.Position;
        w.Host.Step(5);
        Assert.Equal(rest, w.Player.Transform.Position);
    }

    [Fact]
    public void A_shake_does_not_end_while_time_is_frozen()
    {
        using var w = new PlayerWorld();
        var shake = w.Player.GetComponent<KameraTitret>()!;
        w.Player.Enabled = false;
        Time.TimeScale = 0;
        int before = w.Host.Runtime.Scheduler.Count;
        shake.Titret();
        w.Host.Step(30);
        Assert.Equal(before + 1, w.Host.Runtime.Scheduler.Count);
    }
}

public sealed class PistolDonmeTests
{
    [Theory]
    [InlineData(1f, 50f)]
    [InlineData(0f, 0f)]
    public void A_pickup_turns_fifty_degrees_a_second_of_game_time_about_its_own_vertical_axis(float timeScale, float expectedDegrees)
    {
        using var w = new PlayerWorld();
        var pickup = GameObject.Instantiate(w.Player.pistolTemplate!, Vector3.Zero, MathUtil.FromEuler(90, 0, 0));
        var upBefore = pickup.Transform.Up;
        var forwardBefore = pickup.Transform.Forward;
        Time.TimeScale = timeScale;
        w.Host.Step(60);

        Assert.True(Vector3.Distance(upBefore, pickup.Transform.Up) < 1e-3f); // turning about its own up
        Assert.Equal(expectedDegrees, MathUtil.Angle(forwardBefore, pickup.Transform.Forward), 0);
    }
}
