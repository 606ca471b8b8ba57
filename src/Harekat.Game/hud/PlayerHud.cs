using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Player.Core;
using Harekat.Game.Player;
using Harekat.Game.Templates;
using Harekat.Game.Ui;

namespace Harekat.Game.Hud;

/// <summary>
/// The player's screen on every level: the in-game canvas "Canva" (both sticks, the fire, jump and
/// reload buttons and the level's own buttons, ammunition labels, the magazine prompt, the health
/// bar, the crosshair, the objective line and the level's notice); under it, on a canvas of its own
/// that stays when the player dies, the blood overlay, so the labels read through it; and over it,
/// on another such canvas, the death screen and the end screen. The level's
/// controller is handed the screen's parts and keeps those its rules use; the desktop input comes along.
/// </summary>
public sealed class PlayerHud
{
    /// <summary>Over the in-game canvas, under the pause and start panels.</summary>
    public const int ScreensSortOrder = 5;
    /// <summary>Under the in-game canvas: the blood reddens the view, never the labels over it.</summary>
    public const int BloodSortOrder = -1;

    private static readonly Color Ring = new(1, 1, 1, 0.22f);
    private static readonly Color Knob = new(1, 1, 1, 0.45f);
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Color FireRed = new(0.75f, 0.12f, 0.1f, 0.6f);
    private static readonly Color Control = new(0.2f, 0.22f, 0.26f, 0.6f);
    private static readonly Color Accent = new(0.95f, 0.75f, 0.25f, 1f);

    private readonly List<Button> levelButtons = new();
    private Text mermiText = null!, sarjorText = null!;
    private GameObject magazinePrompt = null!;

    private PlayerHud() { }

    public Canvas Canva { get; private set; } = null!;
    /// <summary>The column under the objective on the left: health first, then the level's own gauges.</summary>
    public HudStack LeftColumn { get; } = HudLayout.LeftColumn();
    /// <summary>The column under the objective in the middle: a level's alarm.</summary>
    public HudStack MiddleColumn { get; } = HudLayout.MiddleColumn();
    /// <summary>The stack up from the bottom: ammunition, captions, the message line, the magazine prompt.</summary>
    public HudStack Bottom { get; } = HudLayout.Bottom();
    /// <summary>The stack up from above the crosshair: the level's notice, then any warning of its own.</summary>
    public HudStack AboveCrosshair { get; } = HudLayout.AboveCrosshair();
    public Canvas Screens { get; private set; } = null!;
    public Canvas Blood { get; private set; } = null!;
    public JoystickLeft LeftStick { get; private set; } = null!;
    public JoystickRight RightStick { get; private set; } = null!;
    public GameObject FireButton { get; private set; } = null!;
    public Button JumpButton { get; private set; } = null!;
    public Button ReloadButton { get; private set; } = null!;
    /// <summary>The level's own buttons, in the order given.</summary>
    public IReadOnlyList<Button> LevelButtons => levelButtons;
    public Text Objective { get; private set; } = null!;
    /// <summary>The level's objective steps: add them to its list to move the line on and point the marker.</summary>
    public ObjectiveTracker Objectives { get; private set; } = null!;
    public Slider HealthBar { get; private set; } = null!;
    public Image Crosshair { get; private set; } = null!;
    /// <summary>The level's notice line, hidden until the level shows it.</summary>
    public GameObject Notice { get; private set; } = null!;
    public Image BloodOverlay { get; private set; } = null!;
    public GameObject DeathScreen { get; private set; } = null!;
    public GameObject EndScreen { get; private set; } = null!;
    public Button RetryButton { get; private set; } = null!;
    public Button MenuButton { get; private set; } = null!;
    public Button NextButton { get; private set; } = null!;
    public DesktopInput Desktop { get; private set; } = null!;

    /// <summary>
    /// Builds the screen for the controller on <paramref name="rig"/>, with the level's words and
    /// <paramref name="endContinue"/>, which puts the end screen's way on onto the end screen's object
    /// and returns what its button does. With the level's <paramref name="flow"/> controls, their pause
    /// and start panels count as screens that release the mouse, and the joystick options panel drives
    /// the left stick. <paramref name="buttons"/> are the level's own buttons.
    /// </summary>
    public static PlayerHud Build(Scene scene, PlayerRig rig, HudTexts texts, Func<GameObject, Action> endContinue, LevelFlowUi? flow = null,
        IReadOnlyList<HudButton>? buttons = null)
    {
        var player = rig.Controller as IHudController
            ?? throw new InvalidOperationException($"{rig.Controller.GetType().Name} takes no screen: it is not an {nameof(IHudController)}");
        var hud = new PlayerHud { Canva = UiBuilder.Canvas("Canva", scene) };
        hud.Screens = UiBuilder.Canvas("Ekranlar", scene, ScreensSortOrder);
        hud.Blood = UiBuilder.Canvas("KanEkrani", scene, BloodSortOrder);

        hud.BuildLeftStick();
        hud.BuildRightStick();
        hud.BuildButtons(rig.Controller, player, buttons);
        hud.BuildReadouts(rig, player, texts);
        hud.BuildScreens(texts, endContinue);
        hud.Wire(player);
        hud.FadeTouchControls();
        hud.KeepMarkerClear(flow);

        hud.Desktop = scene.Create("DesktopInput").AddComponent<DesktopInput>();
        hud.Desktop.joystickLeft = hud.LeftStick;
        hud.Desktop.joystickRight = hud.RightStick;
        hud.Desktop.player = player;
        if (buttons != null)
            for (int i = 0; i < buttons.Count; i++)
            {
                var b = buttons[i];
                hud.Desktop.buttons.Add(new KeyBinding(Key.None, b.PadButton, b.Press, Button: hud.levelButtons[i].GameObject, Bound: b.Bound));
            }
        hud.Desktop.screens.Add(hud.DeathScreen);
        hud.Desktop.screens.Add(hud.EndScreen);
        if (flow != null)
        {
            hud.Desktop.screens.Add(flow.PauseMenu);
            hud.Desktop.screens.Add(flow.StartPanel);
            flow.PauseGate.screens.Add(hud.DeathScreen);
            flow.PauseGate.screens.Add(hud.EndScreen);
            flow.Navigator.screens.Add(new MenuScreen(hud.DeathScreen));
            flow.Navigator.screens.Add(new MenuScreen(hud.EndScreen));
            SettingsPanel.AttachTo(flow.JoystickOptions);
        }
        return hud;
    }

    public TouchControlsFade TouchControls { get; private set; } = null!;

    private void FadeTouchControls()
    {
        TouchControls = Canva.GameObject.AddComponent<TouchControlsFade>();
        // The right stick's look area carries the fire button.
        var roots = new List<GameObject> { LeftStick.GameObject, RightStick.GameObject, JumpButton.GameObject, ReloadButton.GameObject };
        foreach (var b in levelButtons) roots.Add(b.GameObject);
        foreach (var root in roots) root.GetComponentsInChildren(TouchControls.graphics, includeInactive: true);
    }

    /// <summary>Hands the controller the screen's parts and shows the ammunition it starts with, what the labels read before the first shot.</summary>
    private void Wire(IHudController controller)
    {
        var end = EndScreen.GetComponent<Image>()!;
        controller.Take(new HudParts
        {
            Canvas = Canva.GameObject,
            HealthBar = HealthBar,
            BulletsLabel = mermiText,
            MagazinesLabel = sarjorText,
            MagazinePrompt = magazinePrompt,
            Notice = Notice,
            BloodOverlay = BloodOverlay,
            DeathScreen = DeathScreen.GetComponent<Image>()!,
            EndScreen = EndScreen,
            EndImage = end,
            EndImageRect = end.Rect!,
        });
        var (bullets, spares) = controller.StartingAmmunition;
        PlayerWeapon.ShowAmmunition(mermiText, sarjorText, bullets, spares);
    }

    private void BuildLeftStick()
    {
        var area = UiBuilder.Image(Canva, "LeftStickyArea", Clear, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(560, 460));
        var holder = UiBuilder.Element(Canva, "Joystick", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(560, 460));
        var (ring, knob) = Stick(holder, new Vector2(210, 200), 230, 96);
        LeftStick = holder.GameObject.AddComponent<JoystickLeft>();
        LeftStick.stick = knob.GameObject;
        LeftStick.backgroundImage = ring.GameObject;
        LeftStick.leftAreaForStickyJoystick = area.GameObject;

        var drag = ring.GameObject.AddComponent<EventTrigger>();
        drag.Add(PointerEventKind.Drag, LeftStick, static (j, d) => j.Move(d));
        drag.Add(PointerEventKind.EndDrag, LeftStick, static (j, _) => j.ReturnToNormalPosition());
        drag.Add(PointerEventKind.PointerUp, LeftStick, static (j, _) => j.ReturnToNormalPosition());
        var sticky = area.GameObject.AddComponent<EventTrigger>();
        sticky.Add(PointerEventKind.PointerDown, LeftStick, static (j, d) => j.OnStickyPointerDown(d));
        sticky.Add(PointerEventKind.Drag, LeftStick, static (j, d) => j.Move(d));
        sticky.Add(PointerEventKind.PointerUp, LeftStick, static (j, d) => j.OnStickyPointerUp(d));
    }

    /// <summary>Where a fire button sits on the look area: a thumb on it can aim while it fires.</summary>
    public static readonly Vector2 FireButtonPosition = new(-70, 330);
    public static readonly Vector2 FireButtonSize = new(150, 150);

    /// <summary>
    /// The look stick: the whole lower right of <paramref name="canva"/> catches the look drag, and the
    /// drawn stick shows where it began. A level puts its fire button on it.
    /// </summary>
    public static JoystickRight LookStick(Canvas canva)
    {
        var area = UiBuilder.Image(canva, "LookArea", Clear, UiAnchor.BottomRight, Vector2.Zero, new Vector2(600, 520));
        var (ring, knob) = Stick(area, new Vector2(-200, 190), 170, 80, UiAnchor.BottomRight);
        ring.RaycastTarget = false;
        knob.RaycastTarget = false;
        var stick = area.GameObject.AddComponent<JoystickRight>();
        stick.stick = knob.GameObject;
        stick.backgroundImage = ring.GameObject;

        var look = area.GameObject.AddComponent<EventTrigger>();
        look.Add(PointerEventKind.PointerDown, stick, static (j, d) => j.OnStickyPointerDown(d));
        look.Add(PointerEventKind.BeginDrag, stick, static (j, d) => j.OnStartMoving(d));
        look.Add(PointerEventKind.Drag, stick, static (j, d) => j.Move(d));
        look.Add(PointerEventKind.PointerUp, stick, static (j, d) => j.OnStickyPointerUp(d));
        look.Add(PointerEventKind.EndDrag, stick, static (j, d) => j.OnStickyPointerUp(d));
        return stick;
    }

    private void BuildRightStick()
    {
        RightStick = LookStick(Canva);
        var area = RightStick.GetComponent<Image>()!;
        var fire = UiBuilder.Image(area, "AtesButonu", FireRed, UiAnchor.BottomRight, FireButtonPosition, FireButtonSize, ImageShape.Circle);
        UiBuilder.Text(fire, "Label", "hud.fire", 28, UiAnchor.Center, Vector2.Zero, new Vector2(150, 40)).Localized();
        var shot = fire.GameObject.AddComponent<EventTrigger>();
        shot.Add(PointerEventKind.PointerDown, RightStick, static (j, d) => j.ShotPress(d));
        shot.Add(PointerEventKind.PointerUp, RightStick, static (j, _) => j.ShotRelease());
        FireButton = fire.GameObject;
    }

    private static (Image Ring, Image Knob) Stick(Component parent, Vector2 centre, float ringSize, float knobSize, UiAnchor anchor = UiAnchor.BottomLeft)
    {
        var ring = UiBuilder.Image(parent, "Base", Ring, anchor, centre, new Vector2(ringSize, ringSize), ImageShape.Circle);
        ring.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        var knob = UiBuilder.Image(ring, "Stick", Knob, UiAnchor.Center, Vector2.Zero, new Vector2(knobSize, knobSize), ImageShape.Circle);
        return (ring, knob);
    }

    private void BuildButtons(Component controller, IHudController player, IReadOnlyList<HudButton>? buttons)
    {
        JumpButton = UiBuilder.Button(Canva, "ZiplaButonu", "hud.jump", UiAnchor.BottomRight, new Vector2(-240, 300), new Vector2(130, 70),
            fontSize: 24, color: Control).Localized();
        JumpButton.GameObject.AddComponent<EventTrigger>().Add(PointerEventKind.PointerDown, controller, static (p, _) => ((IHudController)p).Jump());
        ReloadButton = UiBuilder.Button(Canva, "SarjorButonu", "hud.reload", UiAnchor.BottomRight, new Vector2(-240, 390), new Vector2(130, 70),
            player.Reload, fontSize: 24, color: Control).Localized();
        if (buttons == null) return;
        // The level's own buttons stack above reload, in reach of the same thumb.
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            levelButtons.Add(UiBuilder.Button(Canva, b.Name, b.Label, UiAnchor.BottomRight, new Vector2(-240, 480 + 90 * i), new Vector2(130, 70),
                b.Press, fontSize: 22, color: Control).Localized());
        }
    }

    /// <summary>
    /// The objective line "Gorev" in the band across the top of <paramref name="canva"/>, as wide as the
    /// window allows and broken into two lines where one can't hold it, on a dark plate as wide as its
    /// words, which keeps it readable over ceiling lamps, a dusk sky and sand alike.
    /// </summary>
    public static Text ObjectiveLine(Canvas canva, string textKey)
    {
        var line = UiBuilder.Text(canva, "Gorev", textKey, 22, UiAnchor.Top, Vector2.Zero, new Vector2(100, HudLayout.BandHeight), color: Accent)
            .Localized().Plated();
        line.Wrap = true;
        HudLayout.InBand(line.Rect!);
        return line;
    }

    private void BuildReadouts(PlayerRig rig, IHudController player, HudTexts texts)
    {
        Objective = ObjectiveLine(Canva, texts.Objective);
        BuildObjectiveMarker(rig);

        var label = LeftColumn.Take(26);
        UiBuilder.Text(Canva, "HealthLabel", "hud.health", 18, UiAnchor.TopLeft, label, new Vector2(200, 26), TextAlignment.MiddleLeft).Localized()
            .Outlined();
        var row = LeftColumn.Take(28);
        HealthBar = UiBuilder.Slider(Canva, "HealthBar", 0, 100, 100, UiAnchor.TopLeft, row + new Vector2(0, -2), new Vector2(HudLayout.GaugeWidth, 24),
            handle: false, fillColor: player.HealthColor);
        HealthBar.Interactable = false;
        var health = HealthBar.GameObject.AddComponent<HealthNumber>();
        health.bar = HealthBar;
        health.text = UiBuilder.Text(Canva, "HealthNumber", "100", 22, UiAnchor.TopLeft, row + new Vector2(HudLayout.GaugeWidth + 8, 0), new Vector2(72, 28),
            TextAlignment.MiddleLeft).Outlined();

        UiBuilder.Text(Canva, "MermiLabel", "hud.ammunition", 16, UiAnchor.Bottom, Bottom.Take(24), new Vector2(300, 24)).Localized().Outlined();
        var ammo = Bottom.Take(64);
        mermiText = UiBuilder.Text(Canva, "MermiText", "", 52, UiAnchor.Bottom, ammo + new Vector2(-70, 0), new Vector2(120, 64),
            TextAlignment.MiddleRight).Outlined();
        sarjorText = UiBuilder.Text(Canva, "SarjorText", "", 30, UiAnchor.Bottom, ammo + new Vector2(40, 2), new Vector2(70, 40),
            TextAlignment.MiddleLeft, Accent).Outlined();
        FeedbackHud.Build(Canva, Bottom, rig.Camera);

        var prompt = UiBuilder.Text(Canva, "Sarjordegis", "hud.changeMagazine", 30, UiAnchor.Bottom, Bottom.Take(40), new Vector2(600, 40),
            color: new Color(1, 0.35f, 0.25f)).Localized().Plated();
        prompt.GameObject.SetActive(false);
        magazinePrompt = prompt.GameObject;

        var notice = UiBuilder.Text(Canva, "Bildiri", texts.Notice, 28, UiAnchor.Center, AboveCrosshair.Take(40), new Vector2(1000, 40), color: Accent)
            .Localized().Plated();
        notice.Wrap = true;
        notice.GameObject.SetActive(false);
        Notice = notice.GameObject;

        Crosshair = UiBuilder.Image(Canva, "Nisangah", new Color(1, 1, 1, 0.85f), UiAnchor.Center, Vector2.Zero, new Vector2(18, 18), ImageShape.Ring);
        Crosshair.RaycastTarget = false;
        UiBuilder.Image(Crosshair, "Nokta", new Color(1, 0.2f, 0.2f, 0.9f), UiAnchor.Center, Vector2.Zero, new Vector2(4, 4), ImageShape.Circle)
            .RaycastTarget = false;
        // Held at the middle of the screen, where the shots go.
        Crosshair.GameObject.AddComponent<Nisangah>();
        FeedbackHud.AtCrosshair(Canva, Crosshair, rig.Camera);
    }

    /// <summary>The bars and buttons the objective's marker must not cover: the health block, the pause button, the touch buttons.</summary>
    private void KeepMarkerClear(LevelFlowUi? flow)
    {
        var clear = Objectives.clear;
        foreach (var name in HealthBlock) clear.Add(Canva.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!);
        clear.Add(FireButton.GetComponent<RectTransform>()!);
        clear.Add(JumpButton.GetComponent<RectTransform>()!);
        clear.Add(ReloadButton.GetComponent<RectTransform>()!);
        foreach (var b in levelButtons) clear.Add(b.GetComponent<RectTransform>()!);
        if (flow != null) clear.Add(flow.PauseButton.GetComponent<RectTransform>()!);
    }

    private static readonly string[] HealthBlock = ["HealthLabel", "HealthBar", "HealthNumber"];

    /// <summary>The objective's marker: a ring over the target with its distance, and an arrow when it sits on the edge.</summary>
    private void BuildObjectiveMarker(PlayerRig rig)
    {
        var marker = UiBuilder.Element(Canva, "HedefIsareti", UiAnchor.Center, Vector2.Zero, new Vector2(34, 34));
        marker.Pivot = new Vector2(0.5f, 0.5f);
        UiBuilder.Image(marker, "Halka", Accent, UiAnchor.Center, Vector2.Zero, new Vector2(34, 34), ImageShape.Ring).RaycastTarget = false;
        UiBuilder.Image(marker, "Nokta", Accent, UiAnchor.Center, Vector2.Zero, new Vector2(8, 8), ImageShape.Circle).RaycastTarget = false;
        var pointer = UiBuilder.Image(marker, "Yon", Accent, UiAnchor.Center, Vector2.Zero, new Vector2(14, 14), ImageShape.Circle);
        pointer.RaycastTarget = false;
        // A dark plate under the distance keeps it readable against sand and sky alike; it sits over
        // the ring, away from the figure below.
        var plate = UiBuilder.Image(marker, "UzaklikZemin", new Color(0, 0, 0, 0.5f), UiAnchor.Center, new Vector2(0, 32), new Vector2(78, 26),
            ImageShape.RoundedRectangle);
        plate.RaycastTarget = false;
        var distance = UiBuilder.Text(plate, "Uzaklik", "", 20, UiAnchor.Center, Vector2.Zero, new Vector2(78, 26), color: Accent).Outlined();
        marker.GameObject.SetActive(false);
        Objectives = Canva.GameObject.AddComponent<ObjectiveTracker>();
        Objectives.line = Objective.GameObject.GetComponent<LocalizedText>();
        Objectives.kamera = rig.Camera;
        Objectives.marker = marker;
        Objectives.pointer = pointer.Rect;
        Objectives.distance = distance;
    }

    private void BuildScreens(HudTexts texts, Func<GameObject, Action> endContinue)
    {
        BloodOverlay = UiBuilder.Panel(Blood, "KanEfekti", new Color(PlayerHealth.BloodRed, 0, 0, 0));
        BloodOverlay.RaycastTarget = false;
        // Blood at the edges of the view: a hit must not blind the player to the soldier shooting.
        BloodOverlay.Shape = ImageShape.Vignette;

        var death = UiBuilder.Panel(Screens, "Blur", new Color(0.12f, 0.02f, 0.02f, 0.78f));
        // The heading follows the cause (the agent's death is not the player's), so the cause's component writes both.
        var heading = UiBuilder.Text(death, "OldunText", Texts.Get(OlumSebebi.PlayerDead), 96, UiAnchor.Center, new Vector2(0, 130), new Vector2(1000, 120),
            color: new Color(0.95f, 0.2f, 0.15f));
        var cause = UiBuilder.Text(death, "OlumSebebi", "", 30, UiAnchor.Center, new Vector2(0, 50), new Vector2(1000, 44));
        cause.GameObject.AddComponent(new OlumSebebi { text = cause, baslik = heading });
        var retry = death.GameObject.AddComponent<RestratButton>();
        var menu = death.GameObject.AddComponent<DevamEt>();
        RetryButton = UiBuilder.Button(death, "TekrarDeneButonu", "hud.retry", UiAnchor.Center, new Vector2(0, -40), new Vector2(340, 64), retry.Rsetart).Localized();
        MenuButton = UiBuilder.Button(death, "AnaMenuButonu", "hud.mainMenu", UiAnchor.Center, new Vector2(0, -120), new Vector2(340, 64), menu.MenuyeDon).Localized();
        death.GameObject.SetActive(false);
        DeathScreen = death.GameObject;

        // The end image is the end screen's own image: the freeze watches that object's active flag.
        var end = UiBuilder.Panel(Screens, "Bitis", new Color(0.03f, 0.06f, 0.04f, 0.88f));
        UiBuilder.Text(end, "BitisBaslik", texts.EndTitle, 72, UiAnchor.Center, new Vector2(0, 150), new Vector2(1000, 100), color: Accent).Localized();
        UiBuilder.Text(end, "BitisAciklama", texts.EndText, 30, UiAnchor.Center, new Vector2(0, 60), new Vector2(1000, 50)).Localized();
        UiBuilder.Image(end, "Amblem", Accent, UiAnchor.Center, new Vector2(0, -20), new Vector2(90, 90), ImageShape.Ring).RaycastTarget = false;
        NextButton = UiBuilder.Button(end, "DevamButonu", texts.ContinueLabel, UiAnchor.Center, new Vector2(0, -130), new Vector2(340, 64),
            endContinue(end.GameObject)).Localized();
        end.GameObject.SetActive(false);
        EndScreen = end.GameObject;
    }
}
