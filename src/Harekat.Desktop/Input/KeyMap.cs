/*
 * Pairs the engine's keys, mouse buttons and gamepad buttons with raylib's, in tables built once
 * when the class is first used. InputBridge walks the tables every frame, polling the raylib half
 * of a pair and storing the result under the engine half. TryEngineKey goes the other way, from
 * the code of a press raylib queued to the engine's key. An input without a pair here never
 * reaches the game through InputBridge.
 */
using Harekat.Engine;
using Raylib_cs;
using GamepadButton = Harekat.Engine.GamepadButton;
using MouseButton = Harekat.Engine.MouseButton;
using RaylibPad = Raylib_cs.GamepadButton;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Harekat.Desktop.Input;

/// <summary>Which raylib key, mouse button and gamepad button stands for each of the engine's.</summary>
internal static class KeyMap
{
    public static readonly (Key Engine, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Keys, which would still
    /// be null above it. ToDictionary throws on a repeated raylib key, and the whole class would
    /// then fail to initialise.
    /// </summary>
    private static readonly Dictionary<int, Key> ByRaylibCode = Keys.ToDictionary(k => (int)k.Raylib, k => k.Engine);

    /// <summary>The engine's key for a raylib key code; false for a key the game doesn't read.</summary>
    public static bool TryEngineKey(int raylibCode, out Key key) => ByRaylibCode.TryGetValue(raylibCode, out key);

    public static readonly (MouseButton Engine, RaylibMouse Raylib)[] MouseButtons =
    [
        (MouseButton.Left, RaylibMouse.Left),
        (MouseButton.Right, RaylibMouse.Right),
        (MouseButton.Middle, RaylibMouse.Middle),
    ];

    /// <summary>Face buttons by position: South is A on an Xbox pad and the cross on a PlayStation one.</summary>
    public static readonly (GamepadButton Engine, RaylibPad Raylib)[] PadButtons =
    [
        (GamepadButton.South, RaylibPad.RightFaceDown),
        (GamepadButton.East, RaylibPad.RightFaceRight),
        (GamepadButton.West, RaylibPad.RightFaceLeft),
        (GamepadButton.North, RaylibPad.RightFaceUp),
        (GamepadButton.LeftShoulder, RaylibPad.LeftTrigger1),
        (GamepadButton.RightShoulder, RaylibPad.RightTrigger1),
        (GamepadButton.LeftStick, RaylibPad.LeftThumb),
        (GamepadButton.RightStick, RaylibPad.RightThumb),
        (GamepadButton.Start, RaylibPad.MiddleRight),
        (GamepadButton.Select, RaylibPad.MiddleLeft),
        (GamepadButton.DPadUp, RaylibPad.LeftFaceUp),
        (GamepadButton.DPadDown, RaylibPad.LeftFaceDown),
        (GamepadButton.DPadLeft, RaylibPad.LeftFaceLeft),
        (GamepadButton.DPadRight, RaylibPad.LeftFaceRight),
    ];

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Adding i to an enum member relies on both enums numbering A to Z consecutively: i = 2
        // pairs Key.C with KeyboardKey.C. A member inserted within either run would silently shift
        // the later pairs.
        for (int i = 0; i < 26; i++) keys.Add((Key.A + i, KeyboardKey.A + i));
        // The same rule holds for the digits 0 to 9; these are the main row's keys, as raylib
        // gives the keypad's their own codes.
        for (int i = 0; i < 10; i++) keys.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        keys.AddRange(
        [
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return keys.ToArray();
    }
}
