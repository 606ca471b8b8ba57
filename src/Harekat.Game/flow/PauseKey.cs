using Harekat.Engine;

namespace Harekat.Game;

/// <summary>On the desktop, Esc opens the pause menu and closes it again.</summary>
public sealed class PauseKey : Component
{
    private DurdurmaMenu? pause;
    private DevamEt? resume;
    private GameObject? subPanel;
    private PauseGate? gate;

    /// <summary>
    /// <paramref name="subPanel"/> is a panel opened from the pause menu; Esc closes it first. Esc
    /// pauses only where <paramref name="gate"/> leaves the pause button on screen.
    /// </summary>
    public void Bind(DurdurmaMenu pause, DevamEt resume, GameObject? subPanel, PauseGate? gate = null)
    {
        this.gate = gate;
        this.pause = pause;
        this.resume = resume;
        this.subPanel = subPanel;
    }

    public override void Update()
    {
        if (pause == null || resume == null || !EscapePressed()) return;
        var menu = pause.menuelemanlar;
        if (menu == null) return;
        if (menu.ActiveSelf)
        {
            if (subPanel != null && subPanel.ActiveSelf) subPanel.SetActive(false);
            else resume.DevamEtButton();
        }
        // Only a running game pauses: not under the start panel, an end screen, the death screen or an advertisement.
        else if (Time.TimeScale > 0 && (gate == null || gate.PauseAllowed)) pause.Durdur();
    }

    // The facade reads nothing while an advertisement covers the game.
    private static bool EscapePressed() => Input.GetKeyDown(Key.Escape);
}
