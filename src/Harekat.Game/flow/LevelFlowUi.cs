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
        UiBuilder.Text(menu, "PauseTitle", "Duraklatıldı", 48, UiAnchor.Center, new Vector2(0, 200), new Vector2(800, 70));
        UiBuilder.Button(menu, "ResumeButton", "Devam Et", UiAnchor.Center, new Vector2(0, 110), FlowUi.ButtonSize, devam.DevamEtButton);
        UiBuilder.Button(menu, "RestartButton", "Yeniden Başlat", UiAnchor.Center, new Vector2(0, 40), FlowUi.ButtonSize, devam.Restart);
        var options = UiBuilder.Button(menu, "JoystickOptionsButton", "Kontrol Ayarları", UiAnchor.Center, new Vector2(0, -30), FlowUi.ButtonSize);
        UiBuilder.Button(menu, "MainMenuButton", "Ana Menü", UiAnchor.Center, new Vector2(0, -100), FlowUi.ButtonSize, devam.MenuyeDon);

        JoystickOptions = BuildJoystickOptions(menu);
        options.OnClick.AddListener(() => JoystickOptions.SetActive(true));

        Canvas.GameObject.AddComponent<PauseKey>().Bind(durdur, devam, JoystickOptions);
    }

    /// <summary>The left joystick's options, inside the pause menu so closing the menu closes them too.</summary>
    private static GameObject BuildJoystickOptions(Image pauseMenu)
    {
        var panel = UiBuilder.Panel(pauseMenu, "JoystickOptions", FlowUi.Backdrop);
        panel.GameObject.SetActive(false);
        UiBuilder.Text(panel, "JoystickOptionsTitle", "Kontrol Ayarları", 40, UiAnchor.Center, new Vector2(0, 220), new Vector2(800, 60));
        var settings = panel.GameObject.AddComponent<Settings>();
        var threshold = FlowUi.LabelledSlider(panel, "LeftStickMovementTrashold", "Sol çubuk yarıçapı", new Vector2(0, 120), 1, 8, 4, wholeNumbers: true);
        var sticky = UiBuilder.Toggle(panel, "LeftSticky", "Sol çubuk dokunulan yerde belirsin", false, UiAnchor.Center, new Vector2(0, 50),
            new Vector2(560, 40));
        var moveBase = UiBuilder.Toggle(panel, "LeftMoveBaseOnDrag", "Sol çubuk parmağı izlesin", false, UiAnchor.Center, new Vector2(0, -10),
            new Vector2(560, 40));
        settings.LeftStickMovementTrashold = threshold.GameObject;
        settings.LeftSticky = sticky.GameObject;
        settings.LeftMoveBaseOnDrag = moveBase.GameObject;
        threshold.OnValueChanged.AddListener(_ => settings.LeftStickMovementTrasholdSettings());
        sticky.OnValueChanged.AddListener(_ => settings.LeftStickySettings());
        moveBase.OnValueChanged.AddListener(_ => settings.LeftMoveBaseOnDragSettings());
        UiBuilder.Button(panel, "RestartSceneButton", "Bölümü Yeniden Başlat", UiAnchor.Center, new Vector2(0, -110), FlowUi.ButtonSize,
            settings.RestartScene);
        UiBuilder.Button(panel, "JoystickOptionsBackButton", "Geri", UiAnchor.Center, new Vector2(0, -180), FlowUi.ButtonSize,
            () => panel.GameObject.SetActive(false));
        return panel.GameObject;
    }

    private void BuildStartPanel(string briefing)
    {
        var panel = UiBuilder.Panel(Canvas, "StartPanel", FlowUi.Backdrop);
        StartPanel = panel.GameObject;
        var start = Canvas.GameObject.AddComponent<StartButton>();
        start.Deaktif = StartPanel;
        FlowUi.Title(panel, "BriefingTitle", "Görev", new Vector2(0, 220));
        UiBuilder.Text(panel, "Briefing", briefing, 26, UiAnchor.Center, new Vector2(0, 40), new Vector2(1000, 260));
        UiBuilder.Button(panel, "StartButton", "Başla", UiAnchor.Center, new Vector2(0, -200), FlowUi.ButtonSize, start.Basladı);
    }
}
