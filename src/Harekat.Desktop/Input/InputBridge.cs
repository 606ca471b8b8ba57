using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using RaylibAxis = Raylib_cs.GamepadAxis;

namespace Harekat.Desktop.Input;

/// <summary>
/// Copies the window's keyboard, mouse, touches, gamepads and focus into the engine's input state
/// before each frame, turning raylib's top-left pixel positions (Y down) into the engine's
/// bottom-left ones (Y up), and holds or releases the cursor as the game asks.
/// </summary>
internal sealed class InputBridge
{
    /// <summary>Stick movement smaller than this is a worn stick resting, not the player.</summary>
    private const float StickDeadZone = 0.15f;
    private const int MaxTouches = 10;

    private readonly CursorLock cursorLock = new();
    private readonly (int Id, Vector2 Position)[] touches = new (int, Vector2)[MaxTouches];

    public void Read(InputState input, int screenHeight)
    {
        bool focused = Raylib.IsWindowFocused();
        input.HasFocus = focused;
        ReadKeys(input);
        ApplyCursorLock(input, focused);
        ReadMouseButtons(input);
        ReadMouse(input, screenHeight);
        ReadTouches(input, screenHeight);
        for (int i = 0; i < InputState.MaxGamepads; i++) ReadGamepad(input.Gamepads[i], i);
    }

    /// <summary>
    /// The held keys as the window has them now, and before that every press raylib queued since the
    /// last frame: a key pressed and let go between two frames reads as held at no poll, yet it was a
    /// press (a quick tap of Esc at 30 fps), so it counts as pressed and released in this frame.
    /// </summary>
    private static void ReadKeys(InputState input)
    {
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyMap.TryEngineKey(code, out var key)) Press(input, key, Raylib.IsKeyDown((KeyboardKey)code));
        foreach (var (key, raylibKey) in KeyMap.Keys) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }

    /// <summary>
    /// One queued press of <paramref name="key"/>, which is <paramref name="downNow"/> at this poll: a key
    /// still held from the last frame was let go and pressed again in between; one up again was a tap.
    /// </summary>
    internal static void Press(InputState input, Key key, bool downNow)
    {
        if (input.GetKey(key)) input.ReleaseKey(key);
        input.PressKey(key);
        if (!downNow) input.ReleaseKey(key);
    }

    private void ReadMouseButtons(InputState input)
    {
        foreach (var (button, raylibButton) in KeyMap.MouseButtons)
        {
            bool down = Raylib.IsMouseButtonDown(raylibButton);
            input.SetMouseButton(button, button == Harekat.Engine.MouseButton.Left ? cursorLock.LeftButton(down) : down);
        }
    }

    private void ApplyCursorLock(InputState input, bool focused)
    {
        bool clicked = Raylib.IsMouseButtonPressed(Raylib_cs.MouseButton.Left);
        if (cursorLock.Update(input.CursorLockRequested, focused, clicked))
        {
            if (cursorLock.Captured) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
        input.CursorLocked = cursorLock.Captured;
    }

    private void ReadMouse(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        // While the game wants the cursor but waits for the click that gives it back, the pointer moves
        // freely over the window: that is the player finding the window, not turning the view.
        bool waiting = input.CursorLockRequested && !cursorLock.Captured;
        var delta = cursorLock.Settling || waiting ? Vector2.Zero : Raylib.GetMouseDelta();
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.MouseDelta = new Vector2(delta.X, -delta.Y);
        input.MouseWheel = Raylib.GetMouseWheelMoveV();
        input.MousePresent = cursorLock.Captured || Raylib.IsCursorOnScreen();
    }

    /// <summary>
    /// Fingers where the platform reports them. A desktop build reports none (the mouse is the
    /// mouse); where touches are real, the mouse raylib makes up from the first finger is ignored,
    /// so one finger never presses twice.
    /// </summary>
    private void ReadTouches(InputState input, int screenHeight)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            touches[i] = (Raylib.GetTouchPointId(i), new Vector2(p.X, screenHeight - p.Y));
        }
        input.SetTouches(touches.AsSpan(0, count));
        if (count > 0) input.MousePresent = false;
    }

    private static void ReadGamepad(GamepadState pad, int index)
    {
        bool connected = Raylib.IsGamepadAvailable(index);
        pad.Connected = connected;
        if (!connected)
        {
            pad.LeftStick = pad.RightStick = Vector2.Zero;
            pad.LeftTrigger = pad.RightTrigger = 0;
            foreach (var (button, _) in KeyMap.PadButtons) pad.SetButton(button, false);
            return;
        }
        // raylib's sticks point down for +Y; the engine's point up.
        pad.LeftStick = Stick(Raylib.GetGamepadAxisMovement(index, RaylibAxis.LeftX), -Raylib.GetGamepadAxisMovement(index, RaylibAxis.LeftY));
        pad.RightStick = Stick(Raylib.GetGamepadAxisMovement(index, RaylibAxis.RightX), -Raylib.GetGamepadAxisMovement(index, RaylibAxis.RightY));
        pad.LeftTrigger = Trigger(Raylib.GetGamepadAxisMovement(index, RaylibAxis.LeftTrigger));
        pad.RightTrigger = Trigger(Raylib.GetGamepadAxisMovement(index, RaylibAxis.RightTrigger));
        foreach (var (button, raylibButton) in KeyMap.PadButtons) pad.SetButton(button, Raylib.IsGamepadButtonDown(index, raylibButton));
    }

    internal static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        float length = v.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        // Rescale past the dead zone so a small push starts from zero rather than jumping to 0.15.
        float scaled = MathF.Min((length - StickDeadZone) / (1 - StickDeadZone), 1);
        return v / length * scaled;
    }

    /// <summary>raylib reports a trigger from −1 (released) to 1 (fully pulled).</summary>
    internal static float Trigger(float axis) => float.IsFinite(axis) ? Math.Clamp((axis + 1) / 2, 0, 1) : 0;
}
