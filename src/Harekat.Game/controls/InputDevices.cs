using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>Which kind of device the player used this frame: a finger on the screen, or the keyboard, mouse or a gamepad.</summary>
public static class InputDevices
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    /// <summary>A finger is on the screen.</summary>
    public static bool Touched(InputState input) => input.Touches.Count > 0;

    /// <summary>A key or mouse button went down, the mouse moved, or a gamepad's stick, trigger or button was used.</summary>
    public static bool DesktopUsed(InputState input)
    {
        // A touch screen's host makes up a mouse from the first finger; that is the finger, not a mouse.
        if (Touched(input)) return false;
        if (input.MouseDelta != System.Numerics.Vector2.Zero || input.MouseWheel != System.Numerics.Vector2.Zero) return true;
        if (input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right) || input.GetMouseButtonDown(MouseButton.Middle))
            return true;
        foreach (var key in Keys)
            if (key != Key.None && input.GetKeyDown(key)) return true;
        foreach (var pad in input.Gamepads)
        {
            if (!pad.Connected) continue;
            if (pad.LeftStick.Length() > DesktopInput.PadDeadZone || pad.RightStick.Length() > DesktopInput.PadDeadZone || pad.LeftTrigger > 0.5f ||
                pad.RightTrigger > 0.5f)
                return true;
            foreach (var b in PadButtons)
                if (pad.GetButtonDown(b)) return true;
        }
        return false;
    }
}
