/*
 * Checks that a frame of input, written as one line of text, can be read into a fresh InputState
 * without loss. The round trip compares the rewritten line as well as single values of the state,
 * and damaged lines must end in an exception. Line does the writing on both sides of the
 * comparison.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Input;

public class InputFrameTextTests
{
    /// <summary>
    /// Trims any line ending, so that the result is the bare frame text that Read is given.
    /// </summary>
    private static string Line(InputState input, float frameTime)
    {
        var text = new StringWriter();
        InputFrameText.Write(text, input, frameTime);
        return text.ToString().TrimEnd('\n', '\r');
    }

    [Fact]
    public void A_frame_of_every_kind_of_input_reads_back_to_the_same_state_and_the_same_line()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        input.TapKey(Key.Space);
        input.SetKey(Key.F12, true);
        // Values such as 1e-7 here and a third on the stick below show whether the text keeps full
        // float precision; rounding would break the exact comparisons.
        input.MoveMouse(new Vector2(640.25f, 1e-7f));
        input.MouseWheel = new Vector2(0, -1);
        input.SetMouseButton(MouseButton.Right, true);
        input.CursorLockRequested = true;
        input.TouchDown(3, new Vector2(100, 200));
        input.TouchDown(4, new Vector2(1.5f, 2.5f));
        // Touch 4 goes down and up within the frame, so an ended touch is written next to a live
        // one.
        input.TouchUp(4);
        input.Gamepads[2].Connected = true;
        input.Gamepads[2].LeftStick = new Vector2(-0.3f, 1f / 3f);
        input.Gamepads[2].RightTrigger = 0.75f;
        input.Gamepads[2].SetButton(GamepadButton.South, true);
        var line = Line(input, 0.016666668f);

        var copy = new InputState();
        Assert.Equal(0.016666668f, InputFrameText.Read(line, copy));
        // Comparing whole lines also covers written values that have no assertion of their own
        // below, such as the wheel and the trigger.
        Assert.Equal(line, Line(copy, 0.016666668f));
        // The tapped Space has both edges but is not held, so the text must carry edges apart from
        // held keys.
        Assert.True(copy.GetKey(Key.W) && copy.GetKeyDown(Key.Space) && copy.GetKeyUp(Key.Space) && !copy.GetKey(Key.Space));
        Assert.True(copy.GetKey(Key.F12));
        Assert.Equal(new Vector2(640.25f, 1e-7f), copy.MousePosition);
        Assert.Equal(input.MouseDelta, copy.MouseDelta);
        Assert.True(copy.GetMouseButtonDown(MouseButton.Right));
        Assert.True(copy.CursorLockRequested);
        Assert.Equal(input.Touches, copy.Touches);
        Assert.Equal(1f / 3f, copy.Gamepads[2].LeftStick.Y);
        Assert.True(copy.Gamepads[2].GetButtonDown(GamepadButton.South));
        Assert.False(copy.Gamepads[0].Connected);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0.016 1 0 0")]                                          // ends early
    [InlineData("0.016 0 0 0 0 0 0 0 0 0 3 0 0 0 99 0 0")]               // an absurd touch count
    [InlineData("0.016 0 0 0 0 0 0 0 0 0 3 0 0 0 0 1 9 0 0 0 0 0 0 0 0 0")] // a gamepad that does not exist
    [InlineData("0.016 zz 0 0 0 0 0 0 0 0 3 0 0 0 0 0")]                 // not a number
    [InlineData("0.016 0 0 0 0 0 0 0 0 0 3 0 0 0 0 0 extra")]            // more than a frame
    public void A_damaged_frame_is_refused(string line)
    {
        // A null here means that Read accepted the damaged line, and the message then says so.
        var e = Record.Exception(() => InputFrameText.Read(line, new InputState()));
        Assert.True(e is FormatException or OverflowException, e?.ToString() ?? "read without complaint");
    }
}
