using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Hud;

/// <summary>
/// The final scene's screen: the objective line, the ten-second countdown, the crosshair, and the
/// look stick with the fire button that launches the mounted missile. On the desktop the mouse looks
/// and the left button or Space presses the fire button (a pad: right stick, south button); the stick
/// shows only while touch is in use.
/// </summary>
public sealed class FinalSceneHud
{
    public const string Objective = "final.objective";

    private static readonly Color FireRed = new(0.75f, 0.12f, 0.1f, 0.7f);

    private FinalSceneHud() { }

    public Canvas Canva { get; private set; } = null!;
    public JoystickRight LookStick { get; private set; } = null!;
    public Button FireButton { get; private set; } = null!;
    public SureGostergesi Timer { get; private set; } = null!;
    public DesktopInput Desktop { get; private set; } = null!;

    public static FinalSceneHud Build(Scene scene)
    {
        var hud = new FinalSceneHud { Canva = UiBuilder.Canvas("Canva", scene) };
        var canva = hud.Canva;
        PlayerHud.ObjectiveLine(canva, Objective);

        var middle = HudLayout.MiddleColumn();
        var timer = UiBuilder.Text(canva, "Sure", NumberLabels.Of((int)GameMan.SureSiniri), 64, UiAnchor.Top, middle.Take(76),
            new Vector2(200, 76)).Outlined();
        UiBuilder.Text(canva, "SureEtiketi", "final.seconds", 18, UiAnchor.Top, middle.Take(24), new Vector2(200, 24), color: Palette.Accent).Localized()
            .Outlined();
        hud.Timer = timer.GameObject.AddComponent<SureGostergesi>();
        hud.Timer.label = timer;

        var crosshair = UiBuilder.Image(canva, "Nisangah", new Color(1, 1, 1, 0.85f), UiAnchor.Center, Vector2.Zero, new Vector2(26, 26), ImageShape.Ring);
        crosshair.RaycastTarget = false;
        UiBuilder.Image(crosshair, "Nokta", new Color(1, 0.2f, 0.2f, 0.9f), UiAnchor.Center, Vector2.Zero, new Vector2(4, 4), ImageShape.Circle)
            .RaycastTarget = false;

        hud.LookStick = PlayerHud.LookStick(canva);
        var area = hud.LookStick.GetComponent<Image>()!;
        hud.FireButton = UiBuilder.Button(area, "AtesButonu", "hud.fire", UiAnchor.BottomRight, PlayerHud.FireButtonPosition, PlayerHud.FireButtonSize,
            color: FireRed).Localized();
        ((Image)hud.FireButton.TargetGraphic!).Shape = ImageShape.Circle;
        UiBuilder.Text(area, "AtesIpucu", "final.fireHint", 18, UiAnchor.BottomRight, PlayerHud.FireButtonPosition + new Vector2(0, -30),
            new Vector2(150, 26)).Localized().Outlined();

        // The stick itself is for touch only; the fire button stays, since its label tells the keys.
        var fade = canva.GameObject.AddComponent<TouchControlsFade>();
        fade.graphics.Add(hud.LookStick.backgroundImage!.GetComponent<Image>()!);
        fade.graphics.Add(hud.LookStick.stick!.GetComponent<Image>()!);

        hud.Desktop = scene.Create("DesktopInput").AddComponent<DesktopInput>();
        hud.Desktop.joystickRight = hud.LookStick;
        var fire = hud.FireButton;
        hud.Desktop.buttons.Add(new KeyBinding(Key.Space, GamepadButton.South, () => { if (fire.IsInteractable) fire.OnClick.Invoke(); },
            MouseButton.Left));
        return hud;
    }
}
