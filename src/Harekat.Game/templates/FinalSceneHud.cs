/*
 * Lays out the final scene's canvas and hands back the parts other code needs: the canvas, the
 * fire button and the countdown. Build is the one way in; it creates the object, then fills the
 * remaining properties as it adds the elements. Mouse, touch and keyboard all end at the same
 * button.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The final scene's screen: the objective line, the ten-second countdown, the crosshair and the
/// fire button that launches the mounted missile, which the desktop presses too.
/// </summary>
public sealed class FinalSceneHud
{
    /// <summary>
    /// The 10 seconds here and the "10" the timer label starts with are plain text; Build passes no
    /// duration to the countdown, so a new time limit means editing these as well.
    /// </summary>
    public const string Objective = "Görev: helikopteri 10 saniye içinde füzeyle düşür. Önüne nişan al: füze yol alırken helikopter ilerler.";

    private static readonly Color FireRed = new(0.75f, 0.12f, 0.1f, 0.7f);
    private static readonly Color Accent = new(0.95f, 0.75f, 0.25f, 1f);

    /// <summary>
    /// Private because the properties start as null! and only Build fills them.
    /// </summary>
    private FinalSceneHud() { }

    public Canvas Canva { get; private set; } = null!;
    public Button FireButton { get; private set; } = null!;
    public SureGostergesi Timer { get; private set; } = null!;

    public static FinalSceneHud Build(Scene scene)
    {
        var hud = new FinalSceneHud { Canva = UiBuilder.Canvas("Canva", scene) };
        var canva = hud.Canva;
        UiBuilder.Text(canva, "Gorev", Objective, 24, UiAnchor.Top, new Vector2(0, -18), new Vector2(1200, 36), color: Accent);

        var timer = UiBuilder.Text(canva, "Sure", "10", 64, UiAnchor.Top, new Vector2(0, -60), new Vector2(200, 80));
        UiBuilder.Text(canva, "SureEtiketi", "SANİYE", 18, UiAnchor.Top, new Vector2(0, -138), new Vector2(200, 24), color: Accent);
        hud.Timer = timer.GameObject.AddComponent<SureGostergesi>();
        hud.Timer.label = timer;

        var crosshair = UiBuilder.Image(canva, "Nisangah", new Color(1, 1, 1, 0.85f), UiAnchor.Center, Vector2.Zero, new Vector2(26, 26), ImageShape.Ring);
        // The ring and its dot cover the screen's centre, so both are kept out of pointer hits and
        // can't swallow a click.
        crosshair.RaycastTarget = false;
        UiBuilder.Image(crosshair, "Nokta", new Color(1, 0.2f, 0.2f, 0.9f), UiAnchor.Center, Vector2.Zero, new Vector2(4, 4), ImageShape.Circle)
            .RaycastTarget = false;

        hud.FireButton = UiBuilder.Button(canva, "AtesButonu", "ATEŞ", UiAnchor.BottomRight, new Vector2(-70, 330), new Vector2(150, 150),
            color: FireRed);
        ((Image)hud.FireButton.TargetGraphic!).Shape = ImageShape.Circle;
        UiBuilder.Text(canva, "AtesIpucu", "Sol tık / Space", 18, UiAnchor.BottomRight, new Vector2(-70, 300), new Vector2(150, 26));
        // The hotkeys get the button itself rather than an action, so whatever listens to
        // FireButton serves the keys too.
        scene.Create("AtesTuslari").AddComponent<ButtonHotkeys>().button = hud.FireButton;
        return hud;
    }
}
