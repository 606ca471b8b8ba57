/*
 * Follows a launcher's missile from its mount through launch and flight to a miss or a hit on the
 * helicopter. Each test builds a LauncherWorld, presses the fire button through Press and then
 * advances the host by frames or seconds before it reads positions, flags, sounds and the log. A
 * miss ends with a new missile mounted on the launcher, while a hit ends the supply, so the tests
 * look at the manager and the list of missiles as well as at the one fired. Timed checks stop a
 * little before and a little after the expected moment.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Mission;

public class MissileTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(35f, 1f)]
    [InlineData(-120f, 1f)]
    [InlineData(35f, 0.5f)]
    [InlineData(35f, 0f)]
    public void A_fired_missile_flies_where_the_launcher_points_at_its_speed_in_game_time(float yaw, float timeScale)
    {
        using var w = new LauncherWorld(yaw);
        var missile = w.First;
        var start = missile.Transform.Position;
        // The var pattern always matches, so this only names the rotation before turning +Z by it;
        // at yaw 0 the result is +Z itself.
        var ahead = MathUtil.FromEuler(0, yaw, 0) is var q ? Vector3.Transform(Vector3.UnitZ, q) : default;
        // Mounted, its own right axis is the launcher's forward: the axis it flies along.
        Assert.True(Vector3.Distance(ahead, missile.Transform.Right) < 1e-4f);

        w.Press();
        Assert.True(missile.ateslendi);
        Assert.True(missile.atesleme!.IsPlaying); // the launch is heard
        Assert.Null(missile.Transform.Parent); // it leaves the launcher
        // The scale is set after the press and before the first step. StepSeconds counts unscaled
        // time here: one second at scale 0.5 must give half of hiz, and at scale 0 no movement,
        // though the missile counts as fired.
        Time.TimeScale = timeScale;
        w.Host.StepSeconds(1);

        var moved = missile.Transform.Position - start;
        // The dot product is the distance covered along the launcher's forward axis, compared to
        // one decimal place. The next check takes that part away from the movement, so what is
        // left is sideways drift alone.
        Assert.Equal(missile.hiz * timeScale, Vector3.Dot(moved, ahead), 1);
        Assert.True((moved - ahead * Vector3.Dot(moved, ahead)).Length() < 1e-3f, "no drift off its axis");
    }

    [Fact]
    public void A_missile_s_tail_flame_and_fins_show_only_once_it_is_fired()
    {
        using var w = new LauncherWorld();
        w.Host.Step(3);
        // Mounted, the tail sits just behind the player's shoulder.
        var shapes = new List<ShapeRenderer>();
        w.First.GameObject.GetComponentsInChildren(shapes);
        var parts = shapes.Where(r => r.GameObject.Name is "Alev" or "Kanat").ToList();
        // The exact count matters because Assert.All passes on an empty list: with the parts
        // renamed, both visibility checks would otherwise succeed without looking at anything.
        Assert.Equal(5, parts.Count);
        Assert.All(parts, p => Assert.False(p.Enabled));
        w.Press();
        w.Host.Step();
        Assert.All(parts, p => Assert.True(p.Enabled));
    }

    [Fact]
    public void A_mounted_missile_turns_with_the_launcher_and_a_fired_one_no_longer_does()
    {
        using var w = new LauncherWorld();
        var launcher = w.Manager.roketatar!.Transform;
        launcher.Rotation = MathUtil.FromEuler(-10, 40, 0);
        w.Host.Step();
        Assert.True(Vector3.Distance(launcher.Forward, w.First.Transform.Right) < 1e-4f);

        w.Press();
        // The heading is read after the launch but before the launcher turns, so a missile that
        // still followed the launcher would show a different axis one frame later.
        var heading = w.First.Transform.Right;
        launcher.Rotation = MathUtil.FromEuler(0, -60, 0);
        w.Host.Step();
        Assert.True(Vector3.Distance(heading, w.First.Transform.Right) < 1e-4f);
    }

    [Fact]
    public void A_miss_flies_sixty_units_then_the_next_missile_is_mounted_and_only_it_answers_the_button()
    {
        using var w = new LauncherWorld();
        var first = w.First;
        var start = first.Transform.Position;
        w.Press();
        w.Press(); // a second press on a missile in flight does nothing
        // The lifetime is 3 s, so this stops a tenth of a second short of it and the later 0.2 s
        // step goes past it.
        w.Host.StepSeconds(2.9f);
        Assert.False(first.IsDestroyed);
        Assert.Single(w.Missiles());
        float flown = Vector3.Distance(start, first.Transform.Position);
        w.Host.StepSeconds(0.2f);

        Assert.True(first.IsDestroyed);
        // The last tenth of a second is added by calculation, because the missile is gone by the
        // time it could be measured. With a speed of 20 that is 58 + 2 = 60 units.
        Assert.InRange(flown + first.hiz * 0.1f, 59, 61);
        var next = Assert.Single(w.Missiles());
        Assert.Same(next, w.Manager.aktifFuze);
        Assert.False(next.ateslendi);
        Assert.Same(w.Manager.roketatar!.Transform, next.Transform.Parent);
        Assert.Equal(w.Manager.fuzeTakilacakNokta!.Transform.Position, next.Transform.Position);
        Assert.True(w.Manager.reload!.IsPlaying);

        // The scene's binding to the first missile is still there and does nothing now.
        Assert.Equal(2, w.FireButton.OnClick.ListenerCount);
        w.Press();
        Assert.True(next.ateslendi);
        w.Host.Step();
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_second_press_on_a_missile_in_flight_neither_starts_its_launch_sound_again_nor_moves_it()
    {
        using var w = new LauncherWorld();
        var missile = w.First;
        w.Press();
        w.Host.StepSeconds(0.5f);
        // No frame is stepped between these readings and the comparison, so sound time and
        // position can be compared exactly; a difference could come only from the second press.
        float heard = missile.atesleme!.Time;
        var at = missile.Transform.Position;
        w.Press();
        Assert.Equal(heard, missile.atesleme.Time);
        Assert.Equal(at, missile.Transform.Position);
    }

    // Frame times that add up to the lifetime exactly: the missile goes on the frame its flight time reaches it.
    [Theory]
    [InlineData(0.0625f, 48)]
    [InlineData(0.03125f, 96)]
    public void A_missile_that_missed_is_removed_on_the_frame_its_flight_time_reaches_its_lifetime(float frameTime, int frames)
    {
        using var w = new LauncherWorld();
        // Both frame times are powers of two, so their sums carry no rounding: 48 × 0.0625 and 96
        // × 0.03125 are exactly 3. That is why the timer can be compared with 3f without a
        // tolerance.
        w.Host.FrameTime = frameTime;
        w.Press();
        w.Host.Step(frames - 1);
        Assert.False(w.First.IsDestroyed);
        w.Host.Step();
        Assert.True(w.First.IsDestroyed);
        Assert.Equal(3f, w.First.zamanlayici);
    }

    [Fact]
    public void Each_mount_replaces_the_listener_of_the_one_before_so_a_press_fires_one_missile()
    {
        using var w = new LauncherWorld();
        for (int round = 0; round < 3; round++)
        {
            // Each round outlasts the 3 s flight by a tenth of a second, so the next missile is
            // mounted before the next press.
            w.Press();
            w.Host.StepSeconds(3.1f);
        }
        // One listener is the scene's own binding and the other belongs to the current mount. If
        // old mounts kept theirs, the count would grow with each round.
        Assert.Equal(2, w.FireButton.OnClick.ListenerCount);
        var mounted = Assert.Single(w.Missiles());
        w.Press();
        Assert.True(mounted.ateslendi);
    }

    [Fact]
    public void A_hit_explodes_at_the_helicopter_stops_it_removes_the_missile_at_once_and_the_helicopter_three_seconds_later()
    {
        using var w = new LauncherWorld(helicopterAt: LauncherWorld.LauncherAt + new Vector3(0, 0, 20));
        var heli = w.Helicopter!;
        // The helicopter is given a flight path so that stopping it can be seen: the hit must
        // disable the path, and the position must then stay the same for 2.9 s.
        var path = HelikopterTemplate.FlightPath(heli, "Test", (new Vector3(0, 0, 1), 100));
        w.Host.Step();
        w.Press();
        bool hit = w.Host.StepUntil(() => w.First.IsDestroyed, 120);

        Assert.True(hit);
        Assert.True(w.Host.Log.Contains("Carptı"));
        Assert.True(heli.vuruldu);
        Assert.True(heli.patlamaSes!.IsPlaying);
        Assert.False(path.Enabled);
        var explosion = w.Host.Find("HelikopterPatlama");
        Assert.NotNull(explosion);
        Assert.True(Vector3.Distance(heli.Transform.Position, explosion!.Transform.Position) < 1e-3f);
        Assert.Equal(Quaternion.Identity, explosion.Transform.Rotation);

        // Stopped where the hit found it, and gone 3 s later; the flag stays readable on the component.
        var stoppedAt = heli.Transform.Position;
        w.Host.StepSeconds(2.9f);
        Assert.False(heli.GameObject.IsDestroyed);
        Assert.Equal(stoppedAt, heli.Transform.Position);
        w.Host.StepSeconds(0.2f);
        Assert.True(heli.GameObject.IsDestroyed);
        Assert.True(heli.vuruldu);
        Assert.NotNull(w.Host.Find("HelikopterPatlama")); // the explosion is left in the world

        // No further missile after a hit, and the button does nothing.
        Assert.Empty(w.Missiles());
        w.Press();
        w.Host.Step();
        Assert.Empty(w.Missiles());
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_working_explosion_sound_the_helicopter_still_goes_down_but_counts_as_not_hit(bool soundMissing)
    {
        using var w = new LauncherWorld(helicopterAt: LauncherWorld.LauncherAt + new Vector3(0, 0, 15));
        var heli = w.Helicopter!;
        // No source at all and a source that is disabled must end alike: the missile goes and the
        // helicopter is removed within 3.1 s, yet vuruldu stays false. The sound is taken away
        // before the press, so the hit already finds it so.
        if (soundMissing) heli.patlamaSes = null;
        else heli.patlamaSes!.Enabled = false;
        w.Press();
        Assert.True(w.Host.StepUntil(() => w.First.IsDestroyed, 120));
        Assert.True(w.Host.Log.Contains("Carptı"));
        Assert.False(heli.vuruldu);
        w.Host.StepSeconds(3.1f);
        Assert.True(heli.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_missile_flies_on_through_anything_but_the_helicopter()
    {
        using var w = new LauncherWorld(build: scene =>
        {
            var wall = scene.Create("Duvar");
            wall.Transform.Position = LauncherWorld.LauncherAt + new Vector3(0, 0, 10);
            wall.AddComponent(new BoxCollider { Size = new Vector3(6, 6, 0.5f) });
        });
        var start = w.First.Transform.Position;
        w.Press();
        w.Host.StepSeconds(1.5f);
        Assert.False(w.First.IsDestroyed);
        // The wall is centred 10 units ahead and is half a unit thick, so more than 25 units of
        // travel puts the missile well beyond it.
        Assert.True(w.First.Transform.Position.Z - start.Z > 25);
        Assert.False(w.Host.Log.Contains("Carptı"));
    }
}
