using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The flow controls every level carries: the continue point, the pause button and menu, the
/// joystick options reached from it, and the start panel with the level's briefing.
/// </summary>
public sealed class LevelFlowUi
{
    /// <summary>Drawn over the level's own canvas (heads-up display, joysticks).</summary>
    public const int SortOrder = 10;

    private LevelFlowUi(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    public Button PauseButton { get; private set; } = null!;
    public GameObject PauseMenu { get; private set; } = null!;
    /// <summary>Add the level's end-of-play screens to its list to keep the game from pausing under them.</summary>
    public PauseGate PauseGate { get; private set; } = null!;
    public GameObject JoystickOptions { get; private set; } = null!;
    public GameObject StartPanel { get; private set; } = null!;

    /// <summary>Adds the flow controls to a level scene, with <paramref name="briefing"/> on its start panel.</summary>
    public static LevelFlowUi AddTo(Scene scene, string briefing)
    {
        scene.Create("KayıtlıOyun").AddComponent<KayıtlıOyun>();
        var ui = new LevelFlowUi(UiBuilder.Canvas("LevelFlowCanvas", scene, SortOrder));
        ui.BuildPause();
        ui.BuildStartPanel(briefing);
        return ui;
    }

    private void BuildPause()
    {
        var durdur = Canvas.GameObject.AddComponent<DurdurmaMenu>();
        var devam = Canvas.GameObject.AddComponent<DevamEt>();

        PauseButton = UiBuilder.Button(Canvas, "PauseButton", "II", UiAnchor.TopRight, new Vector2(-24, -24), new Vector2(72, 72), durdur.Durdur);

        var menu = UiBuilder.Panel(Canvas, "PauseMenu", UiBuilder.PanelColor);
        PauseMenu = menu.GameObject;
        PauseMenu.SetActive(false);
        durdur.menuelemanlar = PauseMenu;
        devam.menuelemanları = PauseMenu;
        var card = FlowUi.Card(menu, "PauseCard", Vector2.Zero, new Vector2(420, 440));
        FlowUi.Title(card, "PauseTitle", "Duraklatıldı", new Vector2(0, 170), 44);
        FlowUi.Rule(card, "PauseRule", new Vector2(0, 132), 320);
        UiBuilder.Button(card, "ResumeButton", "Devam Et", UiAnchor.Center, new Vector2(0, 75), FlowUi.ButtonSize, devam.DevamEtButton);
        UiBuilder.Button(card, "RestartButton", "Yeniden Başlat", UiAnchor.Center, new Vector2(0, 5), FlowUi.ButtonSize, devam.Restart);
        var options = UiBuilder.Button(card, "JoystickOptionsButton", "Kontrol Ayarları", UiAnchor.Center, new Vector2(0, -65), FlowUi.ButtonSize);
        UiBuilder.Button(card, "MainMenuButton", "Ana Menü", UiAnchor.Center, new Vector2(0, -135), FlowUi.ButtonSize, devam.MenuyeDon);
        UiBuilder.Text(card, "PauseHint", "Esc: oyuna dön", 20, UiAnchor.Center, new Vector2(0, -195), new Vector2(380, 30), color: Palette.DimText);

        JoystickOptions = BuildJoystickOptions(menu);
        options.OnClick.AddListener(() => JoystickOptions.SetActive(true));

        PauseGate = Canvas.GameObject.AddComponent<PauseGate>();
        PauseGate.pauseButton = PauseButton.GameObject;
        Canvas.GameObject.AddComponent<PauseKey>().Bind(durdur, devam, JoystickOptions, PauseGate);
    }

    /// <summary>The left joystick's options, inside the pause menu so closing the menu closes them too.</summary>
    private static GameObject BuildJoystickOptions(Image pauseMenu)
    {
        // Opaque: the pause menu's own buttons lie underneath.
        var panel = UiBuilder.Panel(pauseMenu, "JoystickOptions", Palette.OpaqueBackdrop);
        panel.GameObject.SetActive(false);
        var card = FlowUi.Card(panel, "JoystickOptionsCard", Vector2.Zero, new Vector2(720, 500));
        FlowUi.Title(card, "JoystickOptionsTitle", "Kontrol Ayarları", new Vector2(0, 200), 40);
        FlowUi.Rule(card, "JoystickOptionsRule", new Vector2(0, 165), 640);
        var settings = panel.GameObject.AddComponent<Settings>();
        var threshold = FlowUi.LabelledSlider(card, "LeftStickMovementTrashold", "Sol çubuk yarıçapı", new Vector2(0, 110), 1, 8, 4,
            SliderReadout.Format.Whole, wholeNumbers: true);
        var sticky = UiBuilder.Toggle(card, "LeftSticky", "Sol çubuk dokunulan yerde belirsin", false, UiAnchor.Center, new Vector2(0, 45),
            new Vector2(600, 40), 24);
        var moveBase = UiBuilder.Toggle(card, "LeftMoveBaseOnDrag", "Sol çubuk parmağı izlesin", false, UiAnchor.Center, new Vector2(0, -10),
            new Vector2(600, 40), 24);
        settings.LeftStickMovementTrashold = threshold.GameObject;
        settings.LeftSticky = sticky.GameObject;
        settings.LeftMoveBaseOnDrag = moveBase.GameObject;
        threshold.OnValueChanged.AddListener(_ => settings.LeftStickMovementTrasholdSettings());
        sticky.OnValueChanged.AddListener(_ => settings.LeftStickySettings());
        moveBase.OnValueChanged.AddListener(_ => settings.LeftMoveBaseOnDragSettings());
        UiBuilder.Button(card, "RestartSceneButton", "Bölümü Yeniden Başlat", UiAnchor.Center, new Vector2(0, -110), FlowUi.ButtonSize,
            settings.RestartScene);
        UiBuilder.Button(card, "JoystickOptionsBackButton", "Geri", UiAnchor.Center, new Vector2(0, -180), FlowUi.ButtonSize,
            () => panel.GameObject.SetActive(false));
        return panel.GameObject;
    }

    /// <summary>Characters per line of the briefing: what the card holds at its font size.</summary>
    private const int BriefingLineLength = 62;

    private void BuildStartPanel(string briefing) => StartPanel = BuildStartPanel(Canvas, briefing);

    /// <summary>
    /// Only the start panel, on a canvas of its own, for a scene without a pause menu or a continue
    /// point. Game time stands still from the moment its start runs: build it after whatever sets time
    /// running when it starts, and it holds that too.
    /// </summary>
    public static GameObject AddStartPanel(Scene scene, string briefing) =>
        BuildStartPanel(UiBuilder.Canvas("StartCanvas", scene, SortOrder), briefing);

    private static GameObject BuildStartPanel(Canvas canvas, string briefing)
    {
        var panel = UiBuilder.Panel(canvas, "StartPanel", Palette.Backdrop);
        var start = canvas.GameObject.AddComponent<StartButton>();
        start.Deaktif = panel.GameObject;
        var card = FlowUi.Card(panel, "BriefingCard", Vector2.Zero, new Vector2(900, 520));
        FlowUi.Title(card, "BriefingTitle", "Görev", new Vector2(0, 205), 48);
        FlowUi.Rule(card, "BriefingRule", new Vector2(0, 165), 820);
        UiBuilder.Text(card, "Briefing", TextWrap.Wrap(briefing, BriefingLineLength), 24, UiAnchor.Center, new Vector2(0, 10),
            new Vector2(820, 280));
        UiBuilder.Button(card, "StartButton", "Başla", UiAnchor.Center, new Vector2(0, -200), FlowUi.ButtonSize, start.Basladı,
            color: new Color(0.55f, 0.4f, 0.1f, 0.95f));
        return panel.GameObject;
    }
}
