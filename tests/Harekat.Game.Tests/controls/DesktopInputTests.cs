/*
 * Checks that keyboard, mouse and gamepad drive the same static joystick values that the game
 * reads. A test sets the simulated input, steps a frame so it is carried over, and then reads
 * JoystickLeft, JoystickRight or the player. The second class adds the start, pause and options
 * panels, which decide when the cursor is captured and when pausing is allowed. Because the stick
 * values are static and outlive a world, each test builds a HudWorld and disposes it afterwards.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Controls;

public sealed class DesktopInputTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the sensitivity test replaces it with a world whose store was filled
    /// first.
    /// </summary>
    private HudWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.Right, 1f, 0f)]
    public void Keys_hold_the_left_stick_at_full_deflection_until_released(Key key, float x, float y)
    {
        // The key stays down until ReleaseKey, so the zeros further down come from the release and
        // not from a press that lasts one frame.
        w.Input.PressKey(key);
        w.Host.Step();
        Assert.Equal(x, JoystickLeft.positionX, 4);
        Assert.Equal(y, JoystickLeft.positionY, 4);
        w.Input.ReleaseKey(key);
        w.Host.Step();
        Assert.Equal(0, JoystickLeft.positionX);
        Assert.Equal(0, JoystickLeft.positionY);
    }

    [Fact]
    public void Two_keys_make_a_diagonal_of_length_one()
    {
        w.Input.PressKey(Key.W);
        w.Input.PressKey(Key.D);
        w.Host.Step();
        // Two full deflections would give (1, 1) with a length of about 1.41. They are scaled to
        // about 0.71 each, so walking diagonally is no faster than walking straight.
        Assert.Equal(1, new Vector2(JoystickLeft.positionX, JoystickLeft.positionY).Length(), 4);
        Assert.Equal(JoystickLeft.positionX, JoystickLeft.positionY, 4);
    }

    [Fact]
    public void The_cursor_is_captured_while_playing_and_the_first_motion_after_it_turns_nothing()
    {
        Assert.True(w.Input.CursorLockRequested);
        Assert.True(w.Input.CursorLocked);
        // Uses up the motion that follows the first capture, so the measurement below starts from
        // a cursor in steady use.
        Look(new Vector2(50, 0), new Vector2(50, 0));
        // One frame without focus drops the capture, and regaining it makes the next motion a
        // first one again. The 900 pixels would be 112.5 degrees if they counted.
        w.Input.HasFocus = false;
        w.Host.Step();
        w.Input.HasFocus = true;
        // R is 80 pixels on this screen: 80 pixels of mouse are 10 degrees at sensitivity 1.
        float[] turns = Look(new Vector2(900, 0), new Vector2(80, 0), new Vector2(80, 0), new Vector2(0, 40), new Vector2(0, 40));
        Assert.Equal(0, turns[0]); // the capture's own jump
        Assert.Equal(10, turns[1], 3);
        Assert.Equal(10, turns[2], 3);
        // 40 pixels are half of the 80 that make 10 degrees, hence 5, and only one of the two
        // vertical motions counts.
        Assert.Equal(-5, JoystickRight.rotY, 3); // moving up looks up, from the second vertical move on
    }

    [Fact]
    public void The_stored_sensitivity_applies_to_the_mouse()
    {
        // The first world has to go before the second is made, since both use the same static
        // sticks; the field then holds the new one for Dispose.
        w.Dispose();
        w = new HudWorld(seedStore: s => s.SetFloat("hassasiyet", 2));
        // At sensitivity 2 the 80 pixels turn 20 degrees instead of 10. The first motion is again
        // the one swallowed after the capture.
        float[] turns = Look(new Vector2(80, 0), new Vector2(80, 0));
        Assert.Equal(0, turns[0]);
        Assert.Equal(20, turns[1], 3);
    }

    /// <summary>
    /// Feeds one motion per frame and returns how far each turned the view sideways. rotX adds up
    /// over time, so a turn is the difference across its frame; vertical turns have to be read from
    /// rotY.
    /// </summary>
    private float[] Look(params Vector2[] motions)
    {
        var turns = new float[motions.Length];
        for (int i = 0; i < motions.Length; i++)
        {
            float before = JoystickRight.rotX;
            w.Input.MouseDelta = motions[i];
            w.Host.Step();
            turns[i] = JoystickRight.rotX - before;
        }
        return turns;
    }

    [Fact]
    public void The_left_button_fires_space_jumps_and_R_reloads()
    {
        w.Input.SetMouseButton(MouseButton.Left, true);
        w.Host.Step();
        Assert.True(JoystickRight.shot);
        w.Input.SetMouseButton(MouseButton.Left, false);
        w.Host.Step();
        Assert.False(JoystickRight.shot);

        // Set by hand before the key is tapped; that the jump took place is then read from the log
        // and not from the player's height.
        JoystickRight.jump = true;
        w.Input.TapKey(Key.Space);
        w.Host.Step();
        Assert.True(w.Host.Log.Contains("Zıplama gerçekleşti"));

        // A nearly empty magazine makes the reload visible: 2 becomes 14 and no spare magazine is
        // left.
        w.Player.gecerlimermi = 2;
        w.Input.TapKey(Key.R);
        w.Host.Step();
        Assert.Equal(14, w.Player.gecerlimermi);
        Assert.Equal(0, w.Player.gecerlisarjor);
    }

    [Fact]
    public void Death_releases_the_cursor_and_the_held_trigger()
    {
        // The button is not let go in this test, so the trigger can only come up because death
        // releases it.
        w.Input.SetMouseButton(MouseButton.Left, true);
        w.Host.Step();
        w.Player.Geber();
        w.Host.Step();
        Assert.False(w.Input.CursorLockRequested);
        Assert.False(w.Input.CursorLocked);
        Assert.False(JoystickRight.shot);
    }

    [Fact]
    public void Losing_focus_releases_the_cursor_and_regaining_it_captures_again()
    {
        w.Input.HasFocus = false;
        w.Host.Step();
        Assert.False(w.Input.CursorLocked);
        w.Input.HasFocus = true;
        w.Host.Step();
        Assert.True(w.Input.CursorLocked);
    }

    [Fact]
    public void A_gamepad_walks_and_looks_through_the_same_sticks()
    {
        // The pad is used only once it is marked as connected.
        var pad = w.Input.Gamepads[0];
        pad.Connected = true;
        pad.LeftStick = new Vector2(0, 0.5f);
        pad.RightStick = new Vector2(1, 0);
        // The right stick turns the view over time, so only the direction is checked after 30
        // frames. The left stick is a position, and its 0.5 arrives unchanged.
        w.Host.Step(30);
        Assert.Equal(0.5f, JoystickLeft.positionY, 3);
        Assert.True(JoystickRight.rotX > 0);

        pad.LeftStick = new Vector2(0.1f, 0.1f); // inside the dead zone
        pad.SetButton(GamepadButton.RightShoulder, true);
        // Replaces the half deflection with a tiny one, so a value left over from the frames
        // before would show here as 0.5.
        w.Host.Step();
        Assert.Equal(0, JoystickLeft.positionY);
        Assert.True(JoystickRight.shot);
    }
}

public sealed class DesktopInputWithFlowTests : IDisposable
{
    private readonly HudWorld w = new(withFlow: true);

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_start_and_pause_panels_release_the_cursor()
    {
        Assert.False(w.Input.CursorLocked); // the start panel is up
        // Hiding the panel and setting the scale by hand puts the world in play without pressing
        // the start button.
        w.Flow!.StartPanel.SetActive(false);
        Time.TimeScale = 1;
        w.Host.Step();
        Assert.True(w.Input.CursorLocked);

        w.Flow.PauseMenu.SetActive(true);
        w.Host.Step();
        Assert.False(w.Input.CursorLocked);
    }

    [Fact]
    public void The_joystick_options_change_the_left_stick()
    {
        var panel = w.Flow!.JoystickOptions.Transform;
        // Setting the slider's value has to reach the stick at once, as no frame is stepped before
        // the checks.
        panel.Find("LeftStickMovementTrashold")!.GameObject.GetComponent<Slider>()!.Value = 2;
        Assert.Equal(2, w.Hud.LeftStick.stickMovementThreshold);
        // The travel comes from the screen's width plus height: 2000 times a threshold of 2,
        // divided by 10, gives 400 pixels.
        Assert.Equal((1280 + 720) * 2 / 10, w.Hud.LeftStick.stickMovement);
        panel.Find("LeftSticky")!.GameObject.GetComponent<Toggle>()!.IsOn = true;
        Assert.True(w.Hud.LeftStick.sticky);
    }

    [Theory]
    [InlineData(true, 0.5f)]  // the death screen, the world slowed
    [InlineData(false, 0f)]   // the end screen, the world frozen
    public void Neither_the_pause_button_nor_Esc_pauses_under_the_death_or_end_screen(bool death, float timeScale)
    {
        var flow = w.Flow!;
        flow.StartPanel.SetActive(false);
        Time.TimeScale = 1;
        w.Host.Step();
        // Taken while the button is visible, so the test can click the same spot after the button
        // has been hidden.
        var pauseButton = flow.PauseButton.GetComponent<RectTransform>()!.ScreenRect.Center;
        var screen = death ? w.Hud.DeathScreen : w.Hud.EndScreen;

        screen.SetActive(true);
        Time.TimeScale = timeScale;
        w.Host.Step();
        Assert.False(flow.PauseButton.GameObject.ActiveInHierarchy);
        // The click and the key are tried one after the other, because each is a separate way to
        // pause and both must be blocked.
        w.Input.Click(pauseButton);
        w.Host.Step();
        w.Input.TapKey(Key.Escape);
        w.Host.Step();
        Assert.False(flow.PauseMenu.ActiveSelf);
        Assert.Equal(timeScale, Time.TimeScale); // resuming from a pause here would have set it to 1

        // Back in play (a retry rebuilds the level, but the button follows the screens either way).
        screen.SetActive(false);
        Time.TimeScale = 1;
        w.Host.Step();
        Assert.True(flow.PauseButton.GameObject.ActiveInHierarchy);
        // Esc works again once the screen is gone, which shows that the block depends on the open
        // screen and does not outlast it.
        w.Input.TapKey(Key.Escape);
        w.Host.Step();
        Assert.True(flow.PauseMenu.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
    }
}
