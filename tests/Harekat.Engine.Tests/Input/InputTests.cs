/*
 * Feeds keys, mouse, gamepad and touches into a UiWorld's InputState and checks what game code
 * reads from the static Engine.Input. Changes made between steps can be read at once; Host.Step
 * then runs a frame with them and clears the per-frame parts, so edges, motion and wheel last one
 * frame while held state stays. KeyProbe records this from inside Update. The last tests check how
 * a modal canvas and a locked cursor hold input back.
 */
using System.Numerics;
using Harekat.Engine.Tests.UI;

namespace Harekat.Engine.Tests.Input;

/// <summary>Writes what game code sees each frame, as "held/down/up".</summary>
internal sealed class KeyProbe : Component
{
    /// <summary>
    /// Holds one entry per Update, so comparing the whole list also shows that no frame was skipped
    /// or run twice.
    /// </summary>
    public readonly List<string> Frames = new();
    public Key Key = Key.Space;
    /// <summary>
    /// Reads the keys during the frame, while its edges are still set; read after Host.Step, they
    /// would already be gone.
    /// </summary>
    public override void Update() =>
        Frames.Add($"{B(Engine.Input.GetKey(Key))}{B(Engine.Input.GetKeyDown(Key))}{B(Engine.Input.GetKeyUp(Key))}");
    private static char B(bool b) => b ? '1' : '0';
}

public class InputTests
{
    [Fact]
    public void Key_edges_last_exactly_one_frame_and_held_lasts_until_release()
    {
        using var world = new UiWorld();
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        world.Host.Step();                 // 000
        world.Input.PressKey(Key.Space);
        world.Host.Step();                 // 110 pressed this frame
        world.Host.Step();                 // 100 still held, edge gone
        world.Input.SetKey(Key.Space, true);
        world.Host.Step();                 // 100 setting the same state again is no new press
        world.Input.ReleaseKey(Key.Space);
        world.Host.Step();                 // 001
        world.Input.TapKey(Key.Space);
        world.Host.Step();                 // 011 press and release inside one frame
        world.Host.Step();                 // 000
        Assert.Equal(["000", "110", "100", "100", "001", "011", "000"], probe.Frames);
    }

    [Fact]
    public void Losing_focus_releases_held_keys_and_buttons()
    {
        using var world = new UiWorld();
        var input = world.Input;
        input.PressKey(Key.W);
        input.SetMouseButton(MouseButton.Right, true);
        world.Host.Step();
        // The step before this leaves both held, past their down edge. Losing focus releases them
        // at once, without another frame, and W gets an up edge as from an ordinary release.
        input.HasFocus = false;
        Assert.False(input.GetKey(Key.W));
        Assert.True(input.GetKeyUp(Key.W));
        Assert.False(input.GetMouseButton(MouseButton.Right));
    }

    [Fact]
    public void Mouse_motion_and_wheel_are_per_frame_and_axes_scale_them()
    {
        using var world = new UiWorld();
        var input = world.Input;
        // Setting the position directly adds no motion: the delta below is only the sum of the two
        // moves, (10, -5) and (20, -5), which gives (30, -10).
        input.MousePosition = new Vector2(100, 100);
        input.MoveMouse(new Vector2(110, 95));
        input.MoveMouse(new Vector2(130, 90));
        input.MouseWheel = new Vector2(0, 2);
        Assert.Equal(new Vector2(30, -10), Engine.Input.MouseDelta);
        // The mouse axes scale motion by a tenth, so 30 reads as 3 and -10 as -1. An unknown axis
        // name reads as 0 and does not throw.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0, Engine.Input.GetAxis("No Such Axis"));
        world.Host.Step();
        Assert.Equal(Vector2.Zero, Engine.Input.MouseDelta);
        Assert.Equal(Vector2.Zero, Engine.Input.MouseScrollDelta);
        // The position outlives the frame; only the motion and the wheel go back to zero.
        Assert.Equal(new Vector2(130, 90), Engine.Input.MousePosition);
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.Up }, 0f, 0f, 0f, 0f)]       // opposite keys cancel
    [InlineData(new[] { Key.A }, 0f, 0f, -1f, 0f)]
    [InlineData(new Key[0], 0.4f, -0.5f, 0.4f, -0.5f)]          // no keys: the first gamepad's stick
    [InlineData(new Key[0], 3f, 0f, 1f, 0f)]                    // a stick past its range is clamped
    [InlineData(new[] { Key.D }, -0.7f, -0.5f, 1f, -0.5f)]      // a key wins over the stick on its own axis only
    public void Movement_axes_read_keys_then_the_gamepad(Key[] held, float stickX, float stickY, float horizontal, float vertical)
    {
        using var world = new UiWorld();
        // Letter and arrow keys feed the same axes, which is why S and Up cancel. The axes follow
        // the current state, so no step is needed before reading them.
        foreach (var k in held) world.Input.PressKey(k);
        var pad = world.Input.Gamepads[0];
        pad.Connected = true;
        pad.LeftStick = new Vector2(stickX, stickY);
        Assert.Equal(horizontal, Engine.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, Engine.Input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void Touches_go_through_began_moved_stationary_ended_and_lifted_ones_leave_after_the_frame()
    {
        using var world = new UiWorld();
        var input = world.Input;
        input.TouchDown(7, new Vector2(10, 10));
        input.TouchMove(7, new Vector2(12, 10));   // still Began in the frame it touched down
        Assert.Equal(TouchPhase.Began, input.Touches[0].Phase);
        world.Host.Step();
        Assert.Equal(TouchPhase.Stationary, input.Touches[0].Phase);
        input.TouchMove(7, new Vector2(20, 15));
        // The delta counts from where the touch was when the last frame ended: (20, 15) less (12,
        // 10) is (8, 5). The move made in the first frame is not counted again.
        Assert.Equal(new TouchPoint(7, new Vector2(20, 15), new Vector2(8, 5), TouchPhase.Moved), input.Touches[0]);
        world.Host.Step();
        input.SetTouches([(8, new Vector2(500, 500))]);   // 7 no longer listed: lifted; 8 new
        Assert.Equal([TouchPhase.Ended, TouchPhase.Began], input.Touches.Select(t => t.Phase));
        // Touch 7 remains listed as Ended through this frame, which gives game code one chance to
        // see the lift.
        world.Host.Step();
        Assert.Equal([8], input.Touches.Select(t => t.Id));
    }

    [Fact]
    public void Game_input_reads_idle_under_a_modal_canvas()
    {
        using var world = new UiWorld();
        world.Input.PressKey(Key.W);
        world.Input.SetMouseButton(MouseButton.Left, true);
        world.Input.MoveMouse(new Vector2(50, 0));
        // The canvas hides the input from game code but does not erase it. Once it is cleared, W
        // is still held and the 50 units of motion still read as 5, because no step has run in
        // between.
        world.Ui.ModalCanvas = UiBuilder.Canvas("Ad");
        Assert.False(Engine.Input.GetKey(Key.W));
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.Equal(Vector2.Zero, Engine.Input.MouseDelta);
        world.Ui.ModalCanvas = null;
        Assert.True(Engine.Input.GetKey(Key.W));
        Assert.Equal(5f, Engine.Input.GetAxis("Mouse X"), 4);
    }

    [Fact]
    public void A_locked_cursor_makes_no_pointer_events_and_locking_mid_press_ends_the_press()
    {
        using var world = new UiWorld();
        var canvas = UiBuilder.Canvas("UI");
        var image = UiBuilder.Image(canvas, "Pad", Color.White, UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var rec = image.GameObject.AddComponent<PointerRecorder>();
        world.MouseDown(new Vector2(640, 360));
        // The button is still down here. Locking has to end the press itself, since a release
        // under a locked cursor makes no event and the image would otherwise stay pressed.
        world.Input.CursorLocked = true;
        world.Host.Step();
        world.MouseUp(new Vector2(640, 360));
        world.Click(new Vector2(640, 360));
        // One down and one up are expected: the later release and the whole click add nothing.
        Assert.Equal(["down#-1@640,360", "up#-1@640,360"], rec.Events);
    }
}
