using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Menu 3D": the main menu over a desert outpost.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
        MenuBackdrop.Build(scene);

        var canvas = UiBuilder.Canvas("MenuCanvas", scene);
        var menu = canvas.GameObject.AddComponent<MenuSistem>();
        FlowUi.Title(canvas, "Title", "HAREKAT", new Vector2(-330, 230), 84);

        var main = UiBuilder.Image(canvas, "MainPanel", UiBuilder.PanelColor, UiAnchor.Center, new Vector2(-330, -40), new Vector2(380, 340),
            ImageShape.RoundedRectangle);
        UiBuilder.Button(main, "NewGameButton", "Yeni Oyun", UiAnchor.Center, new Vector2(0, 105), FlowUi.ButtonSize, menu.YeniOyun);
        menu.devamEtButonu = UiBuilder.Button(main, "ContinueButton", "Devam Et", UiAnchor.Center, new Vector2(0, 35), FlowUi.ButtonSize, menu.DevamEt);
        var settingsButton = UiBuilder.Button(main, "SettingsButton", "Ayarlar", UiAnchor.Center, new Vector2(0, -35), FlowUi.ButtonSize);
        UiBuilder.Button(main, "QuitButton", "Çıkış", UiAnchor.Center, new Vector2(0, -105), FlowUi.ButtonSize, Application.Quit);

        var settings = UiBuilder.Image(canvas, "SettingsPanel", UiBuilder.PanelColor, UiAnchor.Center, new Vector2(250, -20), new Vector2(760, 520),
            ImageShape.RoundedRectangle);
        settings.GameObject.SetActive(false);
        UiBuilder.Text(settings, "SettingsTitle", "Ayarlar", 36, UiAnchor.Center, new Vector2(0, 215), new Vector2(700, 50));
        // Volumes stay above 0: the mixers take them as 20·log10(v) decibels.
        menu.volumeSliderarkaplan = FlowUi.LabelledSlider(settings, "BackgroundVolumeSlider", "Müzik sesi", new Vector2(0, 140), 0.001f, 1, 1);
        menu.volumeSlideroyunici = FlowUi.LabelledSlider(settings, "GameVolumeSlider", "Oyun sesi", new Vector2(0, 80), 0.001f, 1, 1);
        menu.hassasiyetSlider = FlowUi.LabelledSlider(settings, "SensitivitySlider", "Bakış hassasiyeti", new Vector2(0, 20), 0.5f, 5,
            MenuSistem.DefaultSensitivity);
        menu.hizSlider = FlowUi.LabelledSlider(settings, "SpeedSlider", "Hareket hızı", new Vector2(0, -40), 2, 10, MenuSistem.DefaultSpeed);

        UiBuilder.Text(settings, "QualityCaption", "Grafik kalitesi", 24, UiAnchor.Center, new Vector2(0, -105), new Vector2(700, 40));
        var size = new Vector2(200, 52);
        UiBuilder.Button(settings, "LowQualityButton", "Düşük", UiAnchor.Center, new Vector2(-220, -160), size, menu.LowKalite);
        UiBuilder.Button(settings, "MediumQualityButton", "Orta", UiAnchor.Center, new Vector2(0, -160), size, menu.MediumKalite);
        UiBuilder.Button(settings, "HighQualityButton", "Yüksek", UiAnchor.Center, new Vector2(220, -160), size, menu.HighKalite);
        var back = UiBuilder.Button(settings, "SettingsBackButton", "Geri", UiAnchor.Center, new Vector2(0, -225), size);

        settingsButton.OnClick.AddListener(() => settings.GameObject.SetActive(true));
        back.OnClick.AddListener(() => settings.GameObject.SetActive(false));
    }
}
