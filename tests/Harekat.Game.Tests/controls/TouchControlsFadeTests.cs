/*
 * Checks that touch controls appear on a touch and vanish when a keyboard, mouse or gamepad is
 * used. Each test changes the input state, steps the host, and reads the alpha of a few control
 * images through Shown and Hidden.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Controls;

/// <summary>The touch controls follow the device in use.</summary>
public sealed class TouchControlsFadeTests : IDisposable
{
    private readonly HudWorld w = new();

    public void Dispose() => w.Dispose();

    private Image Fire => w.Hud.FireButton.GetComponent<Image>()!;
    private Image LeftRing => w.Hud.LeftStick.backgroundImage!.GetComponent<Image>()!;

    /// <summary>
    /// Shown and Hidden are not opposites: a mixture of visible and invisible images makes both
    /// false, so either assertion demands that its whole sample agrees.
    /// </summary>
    private bool Shown => Fire.Color.A > 0 && LeftRing.Color.A > 0 && w.Hud.JumpButton.GetComponent<Image>()!.Color.A > 0;
    private bool Hidden => Fire.Color.A == 0 && LeftRing.Color.A == 0 && w.Hud.ReloadButton.GetComponent<Image>()!.Color.A == 0;

    [Fact]
    public void A_desktop_game_starts_without_them_and_the_first_touch_brings_them_back_and_works_the_button_it_lands_on()
    {
        w.Host.Step();
        Assert.True(Hidden);
        Assert.False(w.Hud.TouchControls.TouchInUse);

        // The button's image has alpha 0 at this moment, yet the same touch must both reveal the
        // controls and fire.
        w.Input.TouchDown(3, HudWorld.Pixel(w.Hud.FireButton));
        w.Host.Step();
        Assert.True(Shown);
        Assert.True(JoystickRight.shot);
        w.Input.TouchUp(3);
        w.Host.Step();
        Assert.True(Shown); // lifting the finger is still touch play
    }

    /// <summary>
    /// Each text is matched by a case in the switch and shown on failure; one without a case would
    /// change no input and leave the controls visible.
    /// </summary>
    public static TheoryData<string> DesktopUses => new() { "key", "mouse motion", "mouse button", "pad stick", "pad button" };

    [Theory]
    [MemberData(nameof(DesktopUses))]
    public void Keyboard_mouse_or_gamepad_use_hides_them_again(string use)
    {
        w.Input.TouchDown(1, new Vector2(640, 600));
        w.Host.Step();
        // The finger is lifted first, so that no touch is still active when the other device is
        // used.
        w.Input.TouchUp(1);
        w.Host.Step();
        Assert.True(Shown);

        var pad = w.Input.Gamepads[0];
        switch (use)
        {
            case "key": w.Input.TapKey(Key.W); break;
            case "mouse motion": w.Input.MouseDelta = new Vector2(4, 0); break;
            case "mouse button": w.Input.SetMouseButton(MouseButton.Right, true); break;
            case "pad stick": pad.Connected = true; pad.LeftStick = new Vector2(0, 0.8f); break;
            case "pad button": pad.Connected = true; pad.SetButton(GamepadButton.South, true); break;
        }
        w.Host.Step();
        Assert.True(Hidden, use);
    }

    [Fact]
    public void A_resting_gamepad_stick_does_not_take_them_away_from_a_touch_player()
    {
        w.Input.Gamepads[0].Connected = true;
        // A deflection of 0.05 stands for drift and must not count as use, whereas the 0.8 of the
        // pad stick case must.
        w.Input.Gamepads[0].LeftStick = new Vector2(0.05f, 0);
        w.Input.TouchDown(1, new Vector2(640, 600));
        w.Host.Step();
        w.Input.TouchUp(1);
        w.Host.Step(3);
        Assert.True(Shown);
    }
}
