using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Menu 3D": the main menu over a desert outpost.</summary>
public static class MainMenuScene
{
    private static readonly Vector2 MainPanelAt = new(-390, -40);
    private static readonly Vector2 SettingsPanelAt = new(220, -10);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        MenuBackdrop.Build(scene);

        var canvas = UiBuilder.Canvas("MenuCanvas", scene);
        var menu = canvas.GameObject.AddComponent<MenuSistem>();
        UiBuilder.Text(canvas, "TitleShadow", "HAREKAT", 84, UiAnchor.Center, MainPanelAt + new Vector2(4, 266), new Vector2(1000, 126),
            color: Palette.TitleShadow);
        FlowUi.Title(canvas, "Title", "HAREKAT", MainPanelAt + new Vector2(0, 270), 84);

        var main = FlowUi.Card(canvas, "MainPanel", MainPanelAt, new Vector2(380, 340));
        UiBuilder.Button(main, "NewGameButton", "menu.newGame", UiAnchor.Center, new Vector2(0, 105), FlowUi.ButtonSize, menu.YeniOyun).Localized();
        menu.devamEtButonu = UiBuilder.Button(main, "ContinueButton", "menu.continue", UiAnchor.Center, new Vector2(0, 35), FlowUi.ButtonSize, menu.DevamEt).Localized();
        var settingsButton = UiBuilder.Button(main, "SettingsButton", "menu.settings", UiAnchor.Center, new Vector2(0, -35), FlowUi.ButtonSize).Localized();
        UiBuilder.Button(main, "QuitButton", "menu.quit", UiAnchor.Center, new Vector2(0, -105), FlowUi.ButtonSize, Application.Quit).Localized();

        var settings = FlowUi.Card(canvas, "SettingsPanel", SettingsPanelAt, new Vector2(720, 540));
        settings.GameObject.SetActive(false);
        UiBuilder.Text(settings, "SettingsTitle", "settings.title", 36, UiAnchor.Center, new Vector2(0, 225), new Vector2(660, 50)).Localized();
        FlowUi.Rule(settings, "SettingsRule", new Vector2(0, 192), 640);
        // Volumes stay above 0: the mixers take them as 20·log10(v) decibels.
        menu.volumeSliderarkaplan = FlowUi.LabelledSlider(settings, "BackgroundVolumeSlider", "settings.musicVolume", new Vector2(0, 145), 0.001f, 1, 1,
            SliderReadout.Format.Percent);
        menu.volumeSlideroyunici = FlowUi.LabelledSlider(settings, "GameVolumeSlider", "settings.gameVolume", new Vector2(0, 90), 0.001f, 1, 1,
            SliderReadout.Format.Percent);
        menu.hassasiyetSlider = FlowUi.LabelledSlider(settings, "SensitivitySlider", "settings.sensitivity", new Vector2(0, 35), 0.5f, 5,
            MenuSistem.DefaultSensitivity, SliderReadout.Format.OneDecimal);
        menu.hizSlider = FlowUi.LabelledSlider(settings, "SpeedSlider", "settings.speed", new Vector2(0, -20), 2, 10, MenuSistem.DefaultSpeed,
            SliderReadout.Format.OneDecimal);

        UiBuilder.Text(settings, "QualityCaption", "settings.quality", 24, UiAnchor.Center, new Vector2(0, -85), new Vector2(660, 40),
            color: Palette.DimText).Localized();
        var size = new Vector2(200, 52);
        UiBuilder.Button(settings, "LowQualityButton", "settings.qualityLow", UiAnchor.Center, new Vector2(-215, -140), size, menu.LowKalite).Localized();
        UiBuilder.Button(settings, "MediumQualityButton", "settings.qualityMedium", UiAnchor.Center, new Vector2(0, -140), size, menu.MediumKalite).Localized();
        UiBuilder.Button(settings, "HighQualityButton", "settings.qualityHigh", UiAnchor.Center, new Vector2(215, -140), size, menu.HighKalite).Localized();
        var back = UiBuilder.Button(settings, "SettingsBackButton", "settings.back", UiAnchor.Center, new Vector2(0, -220), size).Localized();

        settingsButton.OnClick.AddListener(() => settings.GameObject.SetActive(true));
        back.OnClick.AddListener(() => settings.GameObject.SetActive(false));
    }
}
