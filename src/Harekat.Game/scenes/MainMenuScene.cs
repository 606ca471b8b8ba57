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
        UiBuilder.Button(main, "NewGameButton", "Yeni Oyun", UiAnchor.Center, new Vector2(0, 105), FlowUi.ButtonSize, menu.YeniOyun);
        menu.devamEtButonu = UiBuilder.Button(main, "ContinueButton", "Devam Et", UiAnchor.Center, new Vector2(0, 35), FlowUi.ButtonSize, menu.DevamEt);
        var settingsButton = UiBuilder.Button(main, "SettingsButton", "Ayarlar", UiAnchor.Center, new Vector2(0, -35), FlowUi.ButtonSize);
        UiBuilder.Button(main, "QuitButton", "Çıkış", UiAnchor.Center, new Vector2(0, -105), FlowUi.ButtonSize, Application.Quit);

        var settings = FlowUi.Card(canvas, "SettingsPanel", SettingsPanelAt, new Vector2(720, 540));
        settings.GameObject.SetActive(false);
        UiBuilder.Text(settings, "SettingsTitle", "Ayarlar", 36, UiAnchor.Center, new Vector2(0, 225), new Vector2(660, 50));
        FlowUi.Rule(settings, "SettingsRule", new Vector2(0, 192), 640);
        // Volumes stay above 0: the mixers take them as 20·log10(v) decibels.
        menu.volumeSliderarkaplan = FlowUi.LabelledSlider(settings, "BackgroundVolumeSlider", "Müzik sesi", new Vector2(0, 145), SettingRanges.MinVolume, SettingRanges.MaxVolume, 1,
            SliderReadout.Format.Percent);
        menu.volumeSlideroyunici = FlowUi.LabelledSlider(settings, "GameVolumeSlider", "Oyun sesi", new Vector2(0, 90), SettingRanges.MinVolume, SettingRanges.MaxVolume, 1,
            SliderReadout.Format.Percent);
        menu.hassasiyetSlider = FlowUi.LabelledSlider(settings, "SensitivitySlider", "Bakış hassasiyeti", new Vector2(0, 35), SettingRanges.MinSensitivity, SettingRanges.MaxSensitivity,
            MenuSistem.DefaultSensitivity, SliderReadout.Format.OneDecimal);
        menu.hizSlider = FlowUi.LabelledSlider(settings, "SpeedSlider", "Hareket hızı", new Vector2(0, -20), SettingRanges.MinSpeed, SettingRanges.MaxSpeed, MenuSistem.DefaultSpeed,
            SliderReadout.Format.OneDecimal);

        UiBuilder.Text(settings, "QualityCaption", "Grafik kalitesi", 24, UiAnchor.Center, new Vector2(0, -85), new Vector2(660, 40),
            color: Palette.DimText);
        var size = new Vector2(200, 52);
        UiBuilder.Button(settings, "LowQualityButton", "Düşük", UiAnchor.Center, new Vector2(-215, -140), size, menu.LowKalite);
        UiBuilder.Button(settings, "MediumQualityButton", "Orta", UiAnchor.Center, new Vector2(0, -140), size, menu.MediumKalite);
        UiBuilder.Button(settings, "HighQualityButton", "Yüksek", UiAnchor.Center, new Vector2(215, -140), size, menu.HighKalite);
        var back = UiBuilder.Button(settings, "SettingsBackButton", "Geri", UiAnchor.Center, new Vector2(0, -220), size);

        settingsButton.OnClick.AddListener(() => settings.GameObject.SetActive(true));
        back.OnClick.AddListener(() => settings.GameObject.SetActive(false));
    }
}
