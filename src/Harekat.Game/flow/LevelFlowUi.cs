using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;
using Harekat.Game.Options;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Flow;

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
    public SettingsScreen Settings { get; private set; } = null!;
    /// <summary>Works the pause menu, its panels, the start panel and the level's end-of-play screens by keys and gamepad.</summary>
    public MenuNavigator Navigator { get; private set; } = null!;
    public GameObject StartPanel { get; private set; } = null!;

    /// <summary>Adds the flow controls to a level scene, with <paramref name="briefing"/> (a key of the language tables) on its start panel.</summary>
    public static LevelFlowUi AddTo(Scene scene, string briefing)
    {
        scene.Create("KayıtlıOyun").AddComponent<KayıtlıOyun>();
        var ui = new LevelFlowUi(UiBuilder.Canvas("LevelFlowCanvas", scene, SortOrder));
        ui.BuildPause();
        ui.BuildStartPanel(briefing);
        // The briefing comes before everything else the level shows.
        ui.Navigator.screens.Insert(0, new MenuScreen(ui.StartPanel));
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
        var card = FlowUi.Card(menu, "PauseCard", Vector2.Zero, new Vector2(420, 510));
        FlowUi.Title(card, "PauseTitle", "pause.title", new Vector2(0, 205), 44);
        FlowUi.Rule(card, "PauseRule", new Vector2(0, 167), 320);
        UiBuilder.Button(card, "ResumeButton", "pause.resume", UiAnchor.Center, new Vector2(0, 110), FlowUi.ButtonSize, devam.DevamEtButton).Localized();
        UiBuilder.Button(card, "RestartButton", "pause.restart", UiAnchor.Center, new Vector2(0, 40), FlowUi.ButtonSize, devam.Restart).Localized();
        var settingsButton = UiBuilder.Button(card, "PauseSettingsButton", "pause.settings", UiAnchor.Center, new Vector2(0, -30), FlowUi.ButtonSize).Localized();
        var options = UiBuilder.Button(card, "JoystickOptionsButton", "pause.controls", UiAnchor.Center, new Vector2(0, -100), FlowUi.ButtonSize).Localized();
        UiBuilder.Button(card, "MainMenuButton", "pause.mainMenu", UiAnchor.Center, new Vector2(0, -170), FlowUi.ButtonSize, devam.MenuyeDon).Localized();
        UiBuilder.Text(card, "PauseHint", "pause.hint", 20, UiAnchor.Center, new Vector2(0, -228), new Vector2(380, 30), color: Palette.DimText).Localized();

        JoystickOptions = BuildJoystickOptions(menu);
        options.OnClick.AddListener(() => JoystickOptions.SetActive(true));
        Settings = SettingsScreen.Build(menu);
        settingsButton.OnClick.AddListener(Settings.Open);

        PauseGate = Canvas.GameObject.AddComponent<PauseGate>();
        PauseGate.pauseButton = PauseButton.GameObject;
        Navigator = Canvas.GameObject.AddComponent<MenuNavigator>();
        Navigator.handlesBack = false;
        Navigator.bindings = Settings.Keys;
        Navigator.screens.Add(new MenuScreen(PauseMenu, devam.DevamEtButton));
        Navigator.screens.Add(new MenuScreen(JoystickOptions, () => JoystickOptions.SetActive(false)));
        Navigator.screens.Add(new MenuScreen(Settings.Root, Settings.Close));
        Canvas.GameObject.AddComponent<PauseKey>().Bind(durdur, Navigator, PauseGate);
    }

    /// <summary>The left joystick's options, inside the pause menu so closing the menu closes them too.</summary>
    private static GameObject BuildJoystickOptions(Image pauseMenu)
    {
        // Opaque: the pause menu's own buttons lie underneath.
        var panel = UiBuilder.Panel(pauseMenu, "JoystickOptions", Palette.OpaqueBackdrop);
        panel.GameObject.SetActive(false);
        var card = FlowUi.Card(panel, "JoystickOptionsCard", Vector2.Zero, new Vector2(720, 500));
        FlowUi.Title(card, "JoystickOptionsTitle", "touch.title", new Vector2(0, 200), 40);
        FlowUi.Rule(card, "JoystickOptionsRule", new Vector2(0, 165), 640);
        var settings = panel.GameObject.AddComponent<Settings>();
        var threshold = FlowUi.LabelledSlider(card, "LeftStickMovementTrashold", "touch.radius", new Vector2(0, 110), 1, 8, 4,
            SliderReadout.Format.Whole, wholeNumbers: true);
        var sticky = UiBuilder.Toggle(card, "LeftSticky", "touch.sticky", false, UiAnchor.Center, new Vector2(0, 45),
            new Vector2(600, 40), 24).Localized();
        var moveBase = UiBuilder.Toggle(card, "LeftMoveBaseOnDrag", "touch.moveBase", false, UiAnchor.Center, new Vector2(0, -10),
            new Vector2(600, 40), 24).Localized();
        settings.LeftStickMovementTrashold = threshold.GameObject;
        settings.LeftSticky = sticky.GameObject;
        settings.LeftMoveBaseOnDrag = moveBase.GameObject;
        threshold.OnValueChanged.AddListener(_ => settings.LeftStickMovementTrasholdSettings());
        sticky.OnValueChanged.AddListener(_ => settings.LeftStickySettings());
        moveBase.OnValueChanged.AddListener(_ => settings.LeftMoveBaseOnDragSettings());
        UiBuilder.Button(card, "RestartSceneButton", "touch.restartLevel", UiAnchor.Center, new Vector2(0, -110), FlowUi.ButtonSize,
            settings.RestartScene).Localized();
        UiBuilder.Button(card, "JoystickOptionsBackButton", "touch.back", UiAnchor.Center, new Vector2(0, -180), FlowUi.ButtonSize,
            () => panel.GameObject.SetActive(false)).Localized();
        return panel.GameObject;
    }

    /// <summary>Characters per line of the briefing: what the card holds at its font size.</summary>
    private const int BriefingLineLength = 62;
    private const int DifficultyLineLength = 80;

    private void BuildStartPanel(string briefing)
    {
        var panel = UiBuilder.Panel(Canvas, "StartPanel", Palette.Backdrop);
        var start = Canvas.GameObject.AddComponent<StartButton>();
        start.Deaktif = panel.GameObject;
        // Tall enough for the longest briefing (eight lines) with the difficulty's note under it.
        var card = FlowUi.Card(panel, "BriefingCard", Vector2.Zero, new Vector2(900, 620));
        FlowUi.Title(card, "BriefingTitle", "briefing.title", new Vector2(0, 255), 48);
        FlowUi.Rule(card, "BriefingRule", new Vector2(0, 215), 820);
        UiBuilder.Text(card, "Briefing", briefing, 24, UiAnchor.Center, new Vector2(0, 50),
            new Vector2(820, 300)).Localized(BriefingLineLength);
        // What the chosen difficulty changes in this level, where the tables say.
        string note = DifficultySetting.BriefingKey(briefing, DifficultySetting.Current);
        if (Texts.Has(note))
            UiBuilder.Text(card, "BriefingDifficulty", note, 20, UiAnchor.Center, new Vector2(0, -152), new Vector2(820, 56),
                color: Palette.Accent).Localized(DifficultyLineLength);
        UiBuilder.Button(card, "StartButton", "briefing.start", UiAnchor.Center, new Vector2(0, -240), FlowUi.ButtonSize, start.Basladı,
            color: new Color(0.55f, 0.4f, 0.1f, 0.95f)).Localized();
        StartPanel = panel.GameObject;
    }
}
