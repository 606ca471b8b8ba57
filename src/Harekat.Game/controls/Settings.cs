/*
 * Carries changes of the options panel's controls over to the live left stick.
 * SettingsPanel.AttachTo stores the controls in a Settings component and hooks their events to its
 * handlers. Each handler looks the stick up anew, reads its control's present value, writes one
 * field and calls Init so the stick takes it up.
 */
using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// The joystick options panel: changes the left stick (object "Joystick") from its toggles and
/// slider for as long as that stick lives, and restarts the running scene. Nothing is stored.
/// </summary>
public sealed class Settings : Component
{
    public const string LeftJoystickName = "Joystick";

    public GameObject? LeftStickMovementTrashold;
    public GameObject? LeftSticky;
    public GameObject? LeftMoveBaseOnDrag;

    public void RestartScene() => Runtime.Current.Scenes.LoadScene(Runtime.Current.Scenes.ActiveSceneName);

    public void LeftStickySettings()
    {
        var joystick = LeftJoystick();
        var toggle = LeftSticky?.GetComponent<Toggle>();
        if (joystick == null || toggle == null) return;
        joystick.sticky = toggle.IsOn;
        // Init shows or hides the stick, its background and the sticky area by this flag; without
        // the call the screen would keep the old mode.
        joystick.Init();
    }

    public void LeftMoveBaseOnDragSettings()
    {
        var joystick = LeftJoystick();
        var toggle = LeftMoveBaseOnDrag?.GetComponent<Toggle>();
        if (joystick == null || toggle == null) return;
        joystick.moveJoystickBaseOnDrag = toggle.IsOn;
        // Move reads this flag itself on each drag; Init adds only a fresh radius and visibility
        // reset.
        joystick.Init();
    }

    public void LeftStickMovementTrasholdSettings()
    {
        var joystick = LeftJoystick();
        var slider = LeftStickMovementTrashold?.GetComponent<Slider>();
        if (joystick == null || slider == null) return;
        // The cast drops the fraction: 4.9 gives 4, and 0.9 gives 0, a zero radius at which Move
        // holds the stick at rest.
        joystick.stickMovementThreshold = (int)slider.Value;
        joystick.Init();
    }

    private static JoystickLeft? LeftJoystick() => GameObject.Find(LeftJoystickName)?.GetComponent<JoystickLeft>();
}

/// <summary>Connects an options panel's controls, found by their names, to a <see cref="Settings"/> on the panel.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// A child missing from the panel leaves its field null and gets no listener, while the others
    /// still work. Attaching changes nothing on the stick until a control reports a change.
    /// </summary>
    public static Settings AttachTo(GameObject panel)
    {
        var settings = panel.AddComponent<Settings>();
        settings.LeftStickMovementTrashold = panel.Transform.Find("LeftStickMovementTrashold")?.GameObject;
        settings.LeftSticky = panel.Transform.Find("LeftSticky")?.GameObject;
        settings.LeftMoveBaseOnDrag = panel.Transform.Find("LeftMoveBaseOnDrag")?.GameObject;
        settings.LeftStickMovementTrashold?.GetComponent<Slider>()?.OnValueChanged.AddListener(_ => settings.LeftStickMovementTrasholdSettings());
        settings.LeftSticky?.GetComponent<Toggle>()?.OnValueChanged.AddListener(_ => settings.LeftStickySettings());
        settings.LeftMoveBaseOnDrag?.GetComponent<Toggle>()?.OnValueChanged.AddListener(_ => settings.LeftMoveBaseOnDragSettings());
        panel.Transform.Find("RestartSceneButton")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(settings.RestartScene);
        return settings;
    }
}
