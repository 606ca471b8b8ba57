/*
 * Checks that the options screen passes its toggles and slider on to the left joystick. Build
 * creates a joystick and three option objects, and gives Settings the objects but no reference to
 * the joystick. Each test sets a control's value, calls the matching Settings method itself, and
 * reads the outcome from the joystick.
 */
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Controls;

public sealed class SettingsTests : IDisposable
{
    private StickRig rig = null!;
    private JoystickLeft joystick = null!;
    private Settings settings = null!;
    private Toggle sticky = null!, moveBase = null!;
    private Slider threshold = null!;
    private readonly ControlsWorld world;

    public SettingsTests() => world = new ControlsWorld(Build);

    private void Build(Scene scene)
    {
        rig = StickRig.Build(scene, new System.Numerics.Vector2(200, 150));
        // The object's name matters: Settings is not handed this joystick, so renaming the object
        // would cut the link.
        joystick = scene.Create("Joystick").AddComponent<JoystickLeft>();
        joystick.stick = rig.Knob;
        joystick.backgroundImage = rig.Base;
        joystick.leftAreaForStickyJoystick = rig.Area;

        var options = scene.Create("Options");
        settings = options.AddComponent<Settings>();
        var stickyObject = scene.Create("Sticky");
        sticky = stickyObject.AddComponent<Toggle>();
        var moveObject = scene.Create("MoveBase");
        moveBase = moveObject.AddComponent<Toggle>();
        var sliderObject = scene.Create("Threshold");
        threshold = sliderObject.AddComponent<Slider>();
        threshold.MaxValue = 10;
        settings.LeftSticky = stickyObject;
        settings.LeftMoveBaseOnDrag = moveObject;
        settings.LeftStickMovementTrashold = sliderObject;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Sticky_toggle_switches_the_joystick_named_Joystick_and_reinitialises_it()
    {
        sticky.IsOn = true;
        settings.LeftStickySettings();
        Assert.True(joystick.sticky);
        // The base is hidden by the joystick's Init in sticky mode, so this shows that the
        // settings call ran it again and did not merely set the flag.
        Assert.False(rig.Base.ActiveSelf);
        Assert.True(rig.Area.ActiveSelf);
    }

    [Fact]
    public void Move_base_toggle_sets_dragging_the_base_along()
    {
        moveBase.IsOn = true;
        settings.LeftMoveBaseOnDragSettings();
        Assert.True(joystick.moveJoystickBaseOnDrag);
    }

    [Fact]
    public void Threshold_slider_truncates_to_a_whole_multiplier_and_recomputes_the_radius()
    {
        // 2.9 is chosen to tell truncation from rounding, which would give 3 and a radius of 375.
        threshold.Value = 2.9f;
        settings.LeftStickMovementTrasholdSettings();
        Assert.Equal(2, joystick.stickMovementThreshold);
        Assert.Equal(250, joystick.stickMovement); // (800 + 450) · 2 / 10
    }

    [Fact]
    public void Restart_reloads_the_running_scene_without_touching_the_time_scale()
    {
        // Build assigns the joystick field whenever it runs, so the old instance is kept here to
        // compare with after the reload.
        var before = joystick;
        // A value other than the usual 1, so that a reset during the restart would show.
        Time.TimeScale = 0.5f;
        settings.RestartScene();
        world.Host.Step();
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, world.Host.FindComponent<JoystickLeft>());
        Assert.Equal(0.5f, Time.TimeScale);
    }
}
