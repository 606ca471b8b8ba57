/*
 * Checks the right stick, which turns the view by how far the finger moves between two Move calls,
 * not by how far it is from the base. A drag is OnStartMoving followed by Move calls; each Move
 * publishes the offset in radii, and the change since tempPositionX, times ten degrees, is added
 * to the static rotX. The way a drag ends decides whether that remembered position is cleared,
 * which sets how the next one begins. The assertions on rotation expect it to start at zero in a
 * new world.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using static Harekat.Game.Tests.Controls.ControlsWorld;

namespace Harekat.Game.Tests.Controls;

public sealed class JoystickRightTests : IDisposable
{
    // On the 800 x 450 test screen the right stick's radius is 50 pixels.
    private const float R = 50;
    private static readonly Vector2 Centre = new(600, 150);
    private StickRig rig = null!;
    private JoystickRight joystick = null!;
    /// <summary>
    /// Not readonly, because the sensitivity test swaps in a world with a seeded store; Dispose
    /// then closes whichever one is current.
    /// </summary>
    private ControlsWorld world;

    public JoystickRightTests() => world = Open();

    private ControlsWorld Open(Action<KeyValueStore>? seed = null) => new(Build, seedStore: seed);

    private void Build(Scene scene)
    {
        rig = StickRig.Build(scene, Centre);
        joystick = scene.Create("RightStick").AddComponent<JoystickRight>();
        joystick.stick = rig.Knob;
        joystick.backgroundImage = rig.Base;
    }

    public void Dispose() => world.Dispose();

    /// <summary>A press, a drag start and moves by the given pixel offsets from the start, then the release.</summary>
    private void Drag(params float[] offsetsX)
    {
        joystick.OnStickyPointerDown(At(Centre.X, Centre.Y));
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        foreach (var dx in offsetsX) joystick.Move(At(Centre.X + dx, Centre.Y));
        joystick.OnStickyPointerUp(At(Centre.X, Centre.Y));
    }

    [Fact]
    public void Radius_is_four_hundredths_of_the_screen_sides()
    {
        // (800 + 450) · 0.04 = 50, the value that R repeats for the other tests.
        Assert.Equal(50, joystick.stickMovement);
    }

    [Fact]
    public void First_move_of_a_drag_turns_nothing_and_later_moves_turn_ten_degrees_per_unit()
    {
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        joystick.Move(At(Centre.X + 3 * R, Centre.Y));
        Assert.Equal(0, JoystickRight.rotX);
        // The position is not clamped to the radius as on the left stick: 3R is published as 3.
        // The next move to 4.5R turns (4.5 - 3) · 10 = 15 degrees.
        Assert.Equal(3, JoystickRight.positionX, 5);

        joystick.Move(At(Centre.X + 4.5f * R, Centre.Y));
        Assert.Equal(15, JoystickRight.rotX, 3);

        joystick.Move(At(Centre.X + 4.5f * R, Centre.Y)); // same place again
        Assert.Equal(15, JoystickRight.rotX, 3);
    }

    [Fact]
    public void A_release_through_the_sticky_up_makes_the_next_drag_start_without_turning()
    {
        Drag(R, 2 * R);
        Assert.Equal(10, JoystickRight.rotX, 3);
        Assert.Equal(0, joystick.tempPositionX);

        // The sticky release cleared the remembered position, so this lone move to 7R just sets a
        // new starting point and the yaw stays at 10.
        Drag(7 * R);
        Assert.Equal(10, JoystickRight.rotX, 3);
    }

    [Fact]
    public void A_bare_return_keeps_the_old_position_so_the_next_drag_turns_by_the_difference()
    {
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        joystick.Move(At(Centre.X + R, Centre.Y));
        joystick.Move(At(Centre.X + 2 * R, Centre.Y));
        joystick.ReturnToNormalPosition();
        Assert.Equal(2, joystick.tempPositionX, 5);
        Assert.Equal(0, JoystickRight.positionX);

        // The base was carried along by the first drag, so the second one starts where it stands.
        var start = rig.BasePosition;
        joystick.OnStartMoving(At(start.X, start.Y));
        joystick.Move(At(start.X + 5 * R, start.Y));

        Assert.Equal(5, JoystickRight.positionX, 4);
        // The remembered 2 survives a bare return, so the first move of this drag already counts
        // as a later one: (5 - 2) · 10 = 30 degrees on top of the earlier 10.
        Assert.Equal(10 + 30, JoystickRight.rotX, 3);
    }

    [Fact]
    public void Dragging_up_holds_the_pitch_at_the_limit_and_coming_down_lowers_it_at_once()
    {
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        // A small first move uses up the one that turns nothing. The next asks for (5 - 0.1) · 10
        // = 49 degrees upward, which is held at -45.
        joystick.Move(At(Centre.X, Centre.Y + 0.1f * R));
        joystick.Move(At(Centre.X, Centre.Y + 5 * R));
        Assert.Equal(-45, JoystickRight.rotY, 3);

        joystick.Move(At(Centre.X, Centre.Y + 9 * R));
        Assert.Equal(-45, JoystickRight.rotY, 3);

        joystick.Move(At(Centre.X, Centre.Y + 8 * R));
        // Going from 9R to 8R gives back 10 degrees from the held -45. If the excess of the moves
        // past the limit were stored, the pitch would still be stuck at -45 here.
        Assert.Equal(-35, JoystickRight.rotY, 3);
    }

    [Theory]
    [InlineData(355, 10, 5)]     // past 360 wraps to just above 0
    [InlineData(-355, -10, -5)]  // past −360 wraps to just below 0
    [InlineData(350, 10, 360)]   // exactly 360 is kept
    public void Yaw_wraps_inside_plus_minus_360(float start, float turn, float expected)
    {
        JoystickRight.rotX = start;
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        joystick.Move(At(Centre.X + 2 * R, Centre.Y));
        // The move to 2R sets the starting point, and this one adds turn / 10 radii, which is turn
        // degrees: for 355 and 10 the sum 365 becomes 5.
        joystick.Move(At(Centre.X + 2 * R + turn / 10 * R, Centre.Y));
        Assert.Equal(expected, JoystickRight.rotX, 3);
    }

    [Fact]
    public void Sensitivity_scales_the_published_position_and_comes_from_the_store()
    {
        world.Dispose();
        // The value has to be in the store before the scene is built. Opening the world runs Build
        // again, so rig and joystick now refer to the new scene's objects.
        world = Open(store => store.SetFloat("hassasiyet", 2.5f));
        Assert.Equal(2.5f, joystick.sensitivity);

        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        joystick.Move(At(Centre.X + R, Centre.Y));
        Assert.Equal(2.5f, JoystickRight.positionX, 5);
    }

    [Fact]
    public void Sensitivity_keeps_its_own_value_without_a_stored_one()
    {
        Assert.Equal(1, joystick.sensitivity);
    }

    [Fact]
    public void The_base_is_carried_so_the_knob_stays_under_the_finger()
    {
        joystick.OnStartMoving(At(Centre.X, Centre.Y));
        joystick.Move(At(Centre.X + 30, Centre.Y - 20));
        StickRig.AssertNear(new Vector2(Centre.X + 30, Centre.Y - 20), rig.KnobPosition);
        joystick.Move(At(Centre.X + 70, Centre.Y + 5));
        StickRig.AssertNear(new Vector2(Centre.X + 70, Centre.Y + 5), rig.KnobPosition);
    }

    [Fact]
    public void Fire_is_held_across_frames_until_released()
    {
        joystick.ShotPress(At(700, 100));
        // One press has to last through 30 frames with no further event, so the flag is held and
        // not a one-frame pulse.
        world.Host.Step(30);
        Assert.True(JoystickRight.shot);
        joystick.ShotRelease();
        Assert.False(JoystickRight.shot);
    }
}
