/*
 * Checks how the left stick turns finger positions into a direction, by calling its handlers
 * directly instead of going through touch input. Build places a StickRig at Centre and hands its
 * knob, base and area to the joystick. Each test then sets options, calls Move or a press or
 * release handler, and compares the published values with where the knob and base ended up. The
 * direction is static on JoystickLeft while the images belong to the instance, so both are
 * checked. Changing the multiplier or sticky mode is followed by Init, which applies it.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using static Harekat.Game.Tests.Controls.ControlsWorld;

namespace Harekat.Game.Tests.Controls;

public sealed class JoystickLeftTests : IDisposable
{
    private static readonly Vector2 Centre = new(200, 150);
    private StickRig rig = null!;
    private JoystickLeft joystick = null!;
    private readonly ControlsWorld world;

    public JoystickLeftTests() => world = new ControlsWorld(Build);

    private void Build(Scene scene)
    {
        rig = StickRig.Build(scene, Centre);
        var owner = scene.Create("Joystick");
        joystick = owner.AddComponent<JoystickLeft>();
        joystick.stick = rig.Knob;
        joystick.backgroundImage = rig.Base;
        joystick.leftAreaForStickyJoystick = rig.Area;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(4, 800, 450, 500)]
    [InlineData(1, 800, 450, 125)]
    [InlineData(4, 1280, 720, 800)]
    [InlineData(3, 101, 0, 30)] // 30.3 truncates toward zero
    public void Radius_is_a_tenth_of_the_screen_sides_times_the_multiplier(int multiplier, int width, int height, int expected)
    {
        world.Host.Runtime.Screen.Width = width;
        world.Host.Runtime.Screen.Height = height;
        joystick.stickMovementThreshold = multiplier;
        // The radius is worked out in Init from the current screen size, so the size and the
        // multiplier must be set first: (800 + 450) · 4 / 10 = 500.
        joystick.Init();
        Assert.Equal(expected, joystick.stickMovement);
    }

    // R is 500 on the 800 x 450 test screen.
    [Theory]
    [InlineData(500, 0, 1, 0)]       // exactly R: length 1, not rescaled
    [InlineData(1000, 0, 1, 0)]      // 2R: same as R in that direction
    [InlineData(0, -250, 0, -0.5)]
    [InlineData(300, 400, 0.6, 0.8)] // exactly R on a diagonal
    [InlineData(-3000, -4000, -0.6, -0.8)]
    [InlineData(0, 0, 0, 0)]         // on the centre
    public void Move_publishes_the_direction_to_the_finger_clamped_to_the_radius(float dx, float dy, float expectedX, float expectedY)
    {
        joystick.Move(At(Centre.X + dx, Centre.Y + dy));

        Assert.Equal(expectedX, JoystickLeft.positionX, 5);
        Assert.Equal(expectedY, JoystickLeft.positionY, 5);
        var knob = rig.KnobPosition;
        // The knob sits at the published direction times the radius, so a finger at 2R leaves it
        // on the rim, 500 pixels out.
        Assert.Equal(Centre.X + expectedX * 500, knob.X, 2);
        Assert.Equal(Centre.Y + expectedY * 500, knob.Y, 2);
        StickRig.AssertNear(Centre, rig.BasePosition);
    }

    [Fact]
    public void Lifting_the_finger_publishes_zero_and_recentres_the_knob_at_once()
    {
        joystick.Move(At(Centre.X + 100, Centre.Y + 200));
        joystick.ReturnToNormalPosition();

        Assert.Equal(0, JoystickLeft.positionX);
        Assert.Equal(0, JoystickLeft.positionY);
        StickRig.AssertNear(Centre, rig.KnobPosition);
    }

    [Fact]
    public void Base_follows_a_finger_beyond_the_radius_when_dragging_it_along()
    {
        joystick.moveJoystickBaseOnDrag = true;

        joystick.Move(At(Centre.X + 200, Centre.Y)); // inside: the base stays
        StickRig.AssertNear(Centre, rig.BasePosition);

        joystick.Move(At(Centre.X + 800, Centre.Y)); // 300 beyond the rim
        // The base moves by the part of the drag beyond the radius: 800 - 500 = 300. The knob, 500
        // further on, is then exactly under the finger and the direction stays at length 1.
        StickRig.AssertNear(new Vector2(Centre.X + 300, Centre.Y), rig.BasePosition);
        StickRig.AssertNear(new Vector2(Centre.X + 800, Centre.Y), rig.KnobPosition);
        Assert.Equal(1, JoystickLeft.positionX, 5);
    }

    [Fact]
    public void Sticky_mode_hides_the_stick_until_a_press_places_it_under_the_finger()
    {
        joystick.sticky = true;
        joystick.Init();
        Assert.False(rig.Base.ActiveSelf);
        Assert.False(rig.Knob.ActiveSelf);
        Assert.True(rig.Area.ActiveSelf);

        joystick.OnStickyPointerDown(At(90, 80));
        Assert.True(rig.Base.ActiveSelf);
        Assert.True(rig.Knob.ActiveSelf);
        StickRig.AssertNear(new Vector2(90, 80), rig.BasePosition);

        joystick.Move(At(90, 330));
        // The press moved the base to y = 80, so the finger at 330 is 250 pixels above it, and 250
        // / 500 = 0.5. Measured from the old Centre the result would differ.
        Assert.Equal(0.5f, JoystickLeft.positionY, 5);

        joystick.OnStickyPointerUp(At(90, 330));
        Assert.Equal(0, JoystickLeft.positionY);
        Assert.False(rig.Base.ActiveSelf);
        Assert.False(rig.Knob.ActiveSelf);
    }

    [Fact]
    public void A_zero_radius_publishes_rest_instead_of_undefined_values()
    {
        joystick.stickMovementThreshold = 0;
        // With a multiplier of 0 the radius is 0, and dividing the finger's offset by it would
        // give infinity or NaN. Both the direction and the knob have to stay at rest.
        joystick.Init();

        joystick.Move(At(Centre.X + 40, Centre.Y + 10));

        Assert.Equal(0, JoystickLeft.positionX);
        Assert.Equal(0, JoystickLeft.positionY);
        StickRig.AssertNear(Centre, rig.KnobPosition);
    }
}
