using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Menu;
using Harekat.Game.Options;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Menu 3D": the main menu over a desert outpost.</summary>
public static class MainMenuScene
{
    // The panel and the title over it hold to the screen's left edge: placed from the centre, a
    // narrower window (4:3, or upright) pushed them off it.
    private static readonly Vector2 MainPanelAt = new(60, -40);
    private static readonly Vector2 MainPanelSize = new(380, 340);
    private static readonly Vector2 VersionAt = new(-16, 12);
    private static readonly Vector2 VersionSize = new(240, 24);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        MenuBackdrop.Build(scene);

        var canvas = UiBuilder.Canvas("MenuCanvas", scene);
        var menu = canvas.GameObject.AddComponent<MenuSistem>();
        UiBuilder.Text(canvas, "TitleShadow", "HAREKAT", 84, UiAnchor.Left, MainPanelAt + new Vector2(4, 301), new Vector2(MainPanelSize.X, 126),
            color: Palette.TitleShadow);
        FlowUi.Title(canvas, "Title", "HAREKAT", MainPanelAt + new Vector2(0, 305), 84, UiAnchor.Left, MainPanelSize.X);

        // Which build this is, for a player's bug report; shadowed, to read over bright sand.
        var version = "v" + GameVersion.Number;
        UiBuilder.Text(canvas, "VersionShadow", version, 18, UiAnchor.BottomRight, VersionAt + new Vector2(1, -1), VersionSize, TextAlignment.MiddleRight, Palette.TitleShadow);
        UiBuilder.Text(canvas, "VersionLabel", version, 18, UiAnchor.BottomRight, VersionAt, VersionSize, TextAlignment.MiddleRight, Palette.PaleText);

        var main = FlowUi.Card(canvas, "MainPanel", MainPanelAt, MainPanelSize, UiAnchor.Left);
        UiBuilder.Button(main, "NewGameButton", "menu.newGame", UiAnchor.Center, new Vector2(0, 140), FlowUi.ButtonSize, menu.YeniOyun).Localized();
        // The difficulty a new game starts at, right under it: pressing it moves the choice on, and the
        // choice is remembered for the next game.
        var difficulty = UiBuilder.Button(main, "DifficultyButton", "", UiAnchor.Center, new Vector2(0, 70), FlowUi.ButtonSize - new Vector2(0, 8),
            DifficultySetting.Cycle, fontSize: 26);
        var cycle = difficulty.GameObject.AddComponent<CycleButton>();
        cycle.label = difficulty.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        cycle.describe = static () => Texts.Get(DifficultySetting.MenuKey(DifficultySetting.Current));
        menu.devamEtButonu = UiBuilder.Button(main, "ContinueButton", "menu.continue", UiAnchor.Center, new Vector2(0, 0), FlowUi.ButtonSize, menu.DevamEt).Localized();
        var settingsButton = UiBuilder.Button(main, "SettingsButton", "menu.settings", UiAnchor.Center, new Vector2(0, -70), FlowUi.ButtonSize).Localized();
        UiBuilder.Button(main, "QuitButton", "menu.quit", UiAnchor.Center, new Vector2(0, -140), FlowUi.ButtonSize, Application.Quit).Localized();

        var settings = SettingsScreen.Build(canvas, menu);
        settingsButton.OnClick.AddListener(settings.Open);

        var keys = canvas.GameObject.AddComponent<MenuNavigator>();
        keys.screens.Add(new MenuScreen(main.GameObject));
        keys.screens.Add(new MenuScreen(settings.Root, settings.Close));
        keys.bindings = settings.Keys;
    }
}
