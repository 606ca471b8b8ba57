/*
 * Stores sticks and triggers exactly as set, without clamping, and hands button changes to
 * ButtonStates, whose edges last until EndFrame.
 */
using System.Numerics;

namespace Harekat.Engine;

/// <summary>One gamepad: sticks in [−1, 1] (up is +Y), triggers in [0, 1], buttons with edges.</summary>
public sealed class GamepadState
{
    /// <summary>
    /// Enum values index the state arrays directly, so they must run from 0 without gaps.
    /// </summary>
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private readonly ButtonStates buttons = new(ButtonCount);

    public bool Connected { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    public bool GetButton(GamepadButton b) => buttons.Held((int)b);
    public bool GetButtonDown(GamepadButton b) => buttons.Pressed((int)b);
    public void SetButton(GamepadButton b, bool down) => buttons.Set((int)b, down);

    internal ButtonStates ButtonStates => buttons;

    /// <summary>
    /// Held buttons, sticks and triggers carry over.
    /// </summary>
    internal void EndFrame() => buttons.ClearEdges();
}
