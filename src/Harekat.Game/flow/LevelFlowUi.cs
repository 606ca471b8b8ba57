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

    private LevelFlowUi(GameObject canvas) => Canvas = canvas;

    public GameObject Canvas { get; }
    public Button PauseButton { get; private set; } = null!;
    public GameObject PauseMenu { get; private set; } = null!;
    public GameObject JoystickOptions { get; private set; } = null!;
    public GameObject StartPanel { get; private set; } = null!;

    /// <summary>Adds the flow controls to a level scene, with <paramref name="briefing"/> on its start panel.</summary>
    public static LevelFlowUi AddTo(Scene scene, string briefing)
    {
        scene.Create("KayıtlıOyun").AddComponent<KayıtlıOyun>();
        var ui = new LevelFlowUi(FlowWidgets.Canvas(scene, "LevelFlowCanvas", SortOrder));
        ui.BuildPause();
        ui.BuildStartPanel(briefing);
        return ui;
    }

    private void BuildPause()
    {
        var durdur = Canvas.AddComponent<DurdurmaMenu>();
        var devam = Canvas.AddComponent<DevamEt>();

        PauseButton = FlowWidgets.Button(Canvas, "PauseButton", "II", new Vector2(590, 310), new Vector2(72, 72));
        PauseButton.OnClick.AddListener(durdur.Durdur);

        PauseMenu = FlowWidgets.Panel(Canvas, "PauseMenu", FlowWidgets.PanelColor);
        PauseMenu.SetActive(false);
        durdur.menuelemanlar = PauseMenu;
        devam.menuelemanları = PauseMenu;
        FlowWidgets.Label(PauseMenu, "PauseTitle", "Duraklatıldı", new Vector2(0, 200), 48);
        FlowWidgets.Button(PauseMenu, "ResumeButton", "Devam Et", new Vector2(0, 110)).OnClick.AddListener(devam.DevamEtButton);
        FlowWidgets.Button(PauseMenu, "RestartButton", "Yeniden Başlat", new Vector2(0, 40)).OnClick.AddListener(devam.Restart);
        var options = FlowWidgets.Button(PauseMenu, "JoystickOptionsButton", "Kontrol Ayarları", new Vector2(0, -30));
        FlowWidgets.Button(PauseMenu, "MainMenuButton", "Ana Menü", new Vector2(0, -100)).OnClick.AddListener(devam.MenuyeDon);

        JoystickOptions = BuildJoystickOptions();
        options.OnClick.AddListener(() => JoystickOptions.SetActive(true));

        Canvas.AddComponent<PauseKey>().Bind(durdur, devam, JoystickOptions);
    }

    /// <summary>The left joystick's options; they last as long as the level.</summary>
    private GameObject BuildJoystickOptions()
    {
        // Inside the pause menu, so closing the menu closes the options too.
        var panel = FlowWidgets.Panel(PauseMenu, "JoystickOptions", new Color(0.03f, 0.04f, 0.04f, 0.95f));
        panel.SetActive(false);
        FlowWidgets.Label(panel, "JoystickOptionsTitle", "Kontrol Ayarları", new Vector2(0, 220), 40);
        FlowWidgets.LabelledSlider(panel, "LeftStickMovementTrashold", "Sol çubuk yarıçapı", new Vector2(0, 120), 1, 8, 4, wholeNumbers: true);
        FlowWidgets.Toggle(panel, "LeftSticky", "Sol çubuk dokunulan yerde belirsin", new Vector2(0, 50), false);
        FlowWidgets.Toggle(panel, "LeftMoveBaseOnDrag", "Sol çubuk parmağı izlesin", new Vector2(0, -10), false);
        FlowWidgets.Button(panel, "RestartSceneButton", "Bölümü Yeniden Başlat", new Vector2(0, -110));
        var back = FlowWidgets.Button(panel, "JoystickOptionsBackButton", "Geri", new Vector2(0, -180));
        back.OnClick.AddListener(() => panel.SetActive(false));
        return panel;
    }

    private void BuildStartPanel(string briefing)
    {
        StartPanel = FlowWidgets.Panel(Canvas, "StartPanel", new Color(0.02f, 0.03f, 0.03f, 0.93f));
        var start = Canvas.AddComponent<StartButton>();
        start.Deaktif = StartPanel;
        var title = FlowWidgets.Label(StartPanel, "BriefingTitle", "Görev", new Vector2(0, 220), 48);
        title.Color = FlowWidgets.AccentColor;
        FlowWidgets.Label(StartPanel, "Briefing", briefing, new Vector2(0, 40), 26, new Vector2(1000, 260));
        FlowWidgets.Button(StartPanel, "StartButton", "Başla", new Vector2(0, -200)).OnClick.AddListener(start.Basladı);
    }
}
