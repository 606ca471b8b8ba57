using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Presses an on-screen button from the desktop: the left mouse button while the mouse is captured
/// for play, Space, or a gamepad's right trigger or south button. Nothing happens while the button
/// is hidden or unusable, or while the game is frozen or covered by an advertisement.
/// </summary>
public sealed class ButtonHotkeys : Component
{
    public const float TriggerPressed = 0.5f;

    public Button? button;

    private bool triggerHeld;

    public override void Update()
    {
        var input = Runtime.Current.Input;
        bool trigger = TriggerDown(input);
        bool pressed = input.GetMouseButtonDown(MouseButton.Left) && input.CursorLocked
            || input.GetKeyDown(Key.Space)
            || trigger && !triggerHeld
            || SouthPressed(input);
        triggerHeld = trigger;
        if (!pressed || button == null || !button.IsInteractable) return;
        if (Time.TimeScale == 0 || Runtime.Current.Ui.GameInputBlocked) return;
        button.OnClick.Invoke();
    }

    private static bool TriggerDown(InputState input)
    {
        foreach (var pad in input.Gamepads)
            if (pad.Connected && pad.RightTrigger > TriggerPressed) return true;
        return false;
    }

    private static bool SouthPressed(InputState input)
    {
        foreach (var pad in input.Gamepads)
            if (pad.Connected && pad.GetButtonDown(GamepadButton.South)) return true;
        return false;
    }
}
