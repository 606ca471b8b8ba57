/*
 * Covers three parts of the helicopter: the rotor's spin, the hit taken from a missile, and the
 * flight along a list of legs. Each test builds a LauncherWorld, which supplies the host and,
 * where a position is given, a helicopter heading along +x. Rotor and flight are measured after a
 * first frame that starts them, while the hit is tested by calling the collision handler directly.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Mission;

public class HelicopterTests
{
    [Theory]
    [InlineData(1f, 500f)]
    [InlineData(0.5f, 250f)]
    [InlineData(0f, 0f)]
    public void A_rotor_spins_about_its_own_vertical_axis_in_game_time(float timeScale, float expectedDegrees)
    {
        using var w = new LauncherWorld();
        var rotor = new GameObject("Pervane");
        // Tipped over by 90 degrees, the rotor's own y axis lies along the world's x axis, so a
        // spin about the world's vertical would be caught.
        var tilt = MathUtil.FromEuler(0, 0, 90);
        rotor.Transform.Rotation = tilt;
        rotor.AddComponent<PervaneDonme>();
        w.Host.Step(); // the rotor starts
        var before = rotor.Transform.Rotation;
        Time.TimeScale = timeScale;
        w.Host.Step(6); // 0.1 s
        // Undoing the earlier rotation on the left leaves the turn in the rotor's own frame,
        // because a turn about a local axis is multiplied on the right.
        var turn = Quaternion.Inverse(before) * rotor.Transform.Rotation;
        // The turn, seen in the rotor's own frame, is about its own y axis only.
        var axisTurned = Vector3.Transform(Vector3.UnitY, turn);
        Assert.True(Vector3.Distance(Vector3.UnitY, axisTurned) < 1e-4f);
        float degrees = MathUtil.Angle(before, rotor.Transform.Rotation);
        // At full speed 500 degrees a second for 0.1 s is 50, and at half speed 25. Both are below
        // 180, so the angle between the rotations is the angle turned.
        Assert.Equal(expectedDegrees * 0.1f, degrees, 1);
    }

    [Theory]
    [InlineData("Fuze", true)]
    [InlineData("Untagged", false)]
    [InlineData("Player", false)]
    public void Only_a_missile_s_touch_counts_as_a_hit_on_the_helicopter(string tag, bool hit)
    {
        Collider other = null!;
        using var w = new LauncherWorld(helicopterAt: new Vector3(0, 10, 40), build: scene =>
        {
            var body = scene.Create("Govde");
            body.Tag = tag;
            // Stands 30 units to the side, so no contact arises by itself and the call below is
            // what reports the touch.
            body.Transform.Position = new Vector3(30, 10, 40);
            other = (Collider)body.AddComponent(new BoxCollider { Size = Vector3.One });
        });
        var heli = w.Helicopter!;
        heli.OnCollisionEnter(new Collision { Collider = other });
        Assert.Equal(hit, heli.vuruldu);
        Assert.Equal(hit, heli.patlamaSes!.IsPlaying);
    }

    [Fact]
    public void The_flight_path_flies_each_leg_in_the_helicopters_own_frame_one_after_the_other()
    {
        using var w = new LauncherWorld(helicopterAt: new Vector3(0, 10, 40));
        var heli = w.Helicopter!; // heading +x: its right is -z
        // From (0, 10, 40), 6 forward leads to x 6; then 2 to the right lowers z to 38 and 1 up
        // raises y to 11.
        HelikopterTemplate.FlightPath(heli, "Test", (new Vector3(0, 0, 6), 1f), (new Vector3(2, 1, 0), 1f));
        w.Host.Step(); // the controller starts
        w.Host.StepSeconds(1);
        // At 6 units a second one frame is 0.1 units, so the margin of 0.2 forgives the frame
        // spent on starting.
        Assert.True(Vector3.Distance(new Vector3(6, 10, 40), heli.Transform.Position) < 0.2f);
        w.Host.StepSeconds(1);
        Assert.True(Vector3.Distance(new Vector3(6, 11, 38), heli.Transform.Position) < 0.2f);
    }
}
