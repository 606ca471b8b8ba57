using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The keyboard, mouse, touches and gamepads as game code reads them. While a modal canvas covers
/// the game (an advertisement) everything here reads as idle, so the game cannot be driven under it.
/// </summary>
public static class Input
{
    /// <summary>"Mouse X" and "Mouse Y" are the mouse movement in pixels times this.</summary>
    public const float MouseAxisScale = 0.1f;

    private static InputState State => Runtime.Current.Input;
    private static bool Blocked => Runtime.Current.Ui.GameInputBlocked;

    public static bool GetKey(Key key) => !Blocked && State.GetKey(key);
    public static bool GetKeyDown(Key key) => !Blocked && State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => !Blocked && State.GetKeyUp(key);

    /// <summary>Button 0 is the left, 1 the right, 2 the middle mouse button.</summary>
    public static bool GetMouseButton(int button) => !Blocked && State.GetMouseButton((MouseButton)button);
    public static bool GetMouseButtonDown(int button) => !Blocked && State.GetMouseButtonDown((MouseButton)button);
    public static bool GetMouseButtonUp(int button) => !Blocked && State.GetMouseButtonUp((MouseButton)button);

    /// <summary>Pixels from the bottom-left corner.</summary>
    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseDelta => Blocked ? Vector2.Zero : State.MouseDelta;
    public static Vector2 MouseScrollDelta => Blocked ? Vector2.Zero : State.MouseWheel;

    /// <summary>
    /// A named axis, unsmoothed: "Mouse X", "Mouse Y" (movement times <see cref="MouseAxisScale"/>),
    /// "Mouse ScrollWheel", "Horizontal" and "Vertical" (A/D, W/S or the arrows, else the first
    /// gamepad's left stick). An unknown name reads 0.
    /// </summary>
    public static float GetAxis(string name)
    {
        if (Blocked) return 0;
        var s = State;
        switch (name)
        {
            case "Mouse X": return s.MouseDelta.X * MouseAxisScale;
            case "Mouse Y": return s.MouseDelta.Y * MouseAxisScale;
            case "Mouse ScrollWheel": return s.MouseWheel.Y * MouseAxisScale;
            case "Horizontal": return KeyAxis(s, Key.D, Key.Right, Key.A, Key.Left, s.Gamepads[0].LeftStick.X);
            case "Vertical": return KeyAxis(s, Key.W, Key.Up, Key.S, Key.Down, s.Gamepads[0].LeftStick.Y);
            default: return 0;
        }
    }

    /// <summary>A gamepad by index; a missing one reads as disconnected and idle.</summary>
    public static GamepadState GetGamepad(int index) => State.Gamepads[Math.Clamp(index, 0, InputState.MaxGamepads - 1)];

    /// <summary>Asks the host to hide the cursor and hold it at the window's centre (first-person mouse look).</summary>
    public static bool CursorLockRequested
    {
        get => State.CursorLockRequested;
        set => State.CursorLockRequested = value;
    }

    /// <summary>Whether the cursor is actually locked now.</summary>
    public static bool CursorLocked => State.CursorLocked;

    private static float KeyAxis(InputState s, Key plus, Key plusAlt, Key minus, Key minusAlt, float stick)
    {
        float keys = (s.GetKey(plus) || s.GetKey(plusAlt) ? 1 : 0) - (s.GetKey(minus) || s.GetKey(minusAlt) ? 1 : 0);
        return keys != 0 ? keys : Math.Clamp(stick, -1, 1);
    }
}
