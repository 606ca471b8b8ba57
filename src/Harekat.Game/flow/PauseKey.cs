using Harekat.Engine;
using Harekat.Game.Ui;

namespace Harekat.Game.Flow;

/// <summary>
/// On the desktop, Esc (or the pad's start button) opens the pause menu; with it open, Esc (or the
/// pad's east button) goes back from the panel on top: the settings or joystick options first, then
/// the pause menu itself, which resumes the game. A running game also pauses when the window loses focus.
/// </summary>
public sealed class PauseKey : Component
{
    private DurdurmaMenu? pause;
    private MenuNavigator? navigator;
    private PauseGate? gate;

    /// <summary>Esc pauses only where <paramref name="gate"/> leaves the pause button on screen.</summary>
    public void Bind(DurdurmaMenu pause, MenuNavigator navigator, PauseGate? gate = null)
    {
        this.pause = pause;
        this.navigator = navigator;
        this.gate = gate;
    }

    private bool hadFocus = true;

    public override void Update()
    {
        if (pause == null || navigator == null) return;
        var menu = pause.menuelemanlar;
        if (menu == null) return;
        // The window losing focus pauses a running game, so nothing plays on behind the player's back.
        bool focus = Runtime.Current.Input.HasFocus;
        bool lostFocus = hadFocus && !focus;
        hadFocus = focus;
        if (lostFocus && !menu.ActiveSelf && CanPause)
        {
            pause.Durdur();
            navigator.Refocus();
            return;
        }
        if (navigator.Busy) return;
        if (menu.ActiveSelf)
        {
            if (Pressed(Key.Escape, GamepadButton.East) || Pressed(Key.None, GamepadButton.Start))
            {
                navigator.Back();
                navigator.Refocus();
            }
        }
        // Only a running game pauses: not under the start panel, an end screen, the death screen or an advertisement.
        else if (Pressed(Key.Escape, GamepadButton.Start) && CanPause)
        {
            pause.Durdur();
            navigator.Refocus();
        }
    }

    private bool CanPause => Time.TimeScale > 0 && (gate == null || gate.PauseAllowed) && !Runtime.Current.Ui.GameInputBlocked;

    // The facade reads nothing while an advertisement covers the game.
    private static bool Pressed(Key key, GamepadButton button)
    {
        if (key != Key.None && Input.GetKeyDown(key)) return true;
        for (int i = 0; i < InputState.MaxGamepads; i++)
        {
            var pad = Input.GetGamepad(i);
            if (pad.Connected && pad.GetButtonDown(button) && !Runtime.Current.Ui.GameInputBlocked) return true;
        }
        return false;
    }
}
