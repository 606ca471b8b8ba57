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

        var canvas = FlowWidgets.Canvas(scene, "MenuCanvas", 0);
        var menu = canvas.AddComponent<MenuSistem>();

        var title = FlowWidgets.Label(canvas, "Title", "HAREKAT", new Vector2(-330, 230), 84, new Vector2(560, 120));
        title.Color = FlowWidgets.AccentColor;

        var main = FlowWidgets.Panel(canvas, "MainPanel", FlowWidgets.PanelColor, new Vector2(380, 340), new Vector2(-330, -40));
        FlowWidgets.Button(main, "NewGameButton", "Yeni Oyun", new Vector2(0, 105)).OnClick.AddListener(menu.YeniOyun);
        var resume = FlowWidgets.Button(main, "ContinueButton", "Devam Et", new Vector2(0, 35));
        resume.OnClick.AddListener(menu.DevamEt);
        menu.devamEtButonu = resume;
        var settingsButton = FlowWidgets.Button(main, "SettingsButton", "Ayarlar", new Vector2(0, -35));
        FlowWidgets.Button(main, "QuitButton", "Çıkış", new Vector2(0, -105)).OnClick.AddListener(Application.Quit);

        var settings = FlowWidgets.Panel(canvas, "SettingsPanel", FlowWidgets.PanelColor, new Vector2(760, 520), new Vector2(250, -20));
        settings.SetActive(false);
        FlowWidgets.Label(settings, "SettingsTitle", "Ayarlar", new Vector2(0, 215), 36);
        // Volumes stay above 0: the mixers take them as 20·log10(v) decibels.
        menu.volumeSliderarkaplan = FlowWidgets.LabelledSlider(settings, "BackgroundVolumeSlider", "Müzik sesi", new Vector2(0, 140), 0.001f, 1, 1);
        menu.volumeSlideroyunici = FlowWidgets.LabelledSlider(settings, "GameVolumeSlider", "Oyun sesi", new Vector2(0, 80), 0.001f, 1, 1);
        menu.hassasiyetSlider = FlowWidgets.LabelledSlider(settings, "SensitivitySlider", "Bakış hassasiyeti", new Vector2(0, 20), 0.5f, 5, MenuSistem.DefaultSensitivity);
        menu.hizSlider = FlowWidgets.LabelledSlider(settings, "SpeedSlider", "Hareket hızı", new Vector2(0, -40), 2, 10, MenuSistem.DefaultSpeed);

        FlowWidgets.Label(settings, "QualityLabel", "Grafik kalitesi", new Vector2(0, -105), 24);
        var buttonSize = new Vector2(200, 52);
        FlowWidgets.Button(settings, "LowQualityButton", "Düşük", new Vector2(-220, -160), buttonSize).OnClick.AddListener(menu.LowKalite);
        FlowWidgets.Button(settings, "MediumQualityButton", "Orta", new Vector2(0, -160), buttonSize).OnClick.AddListener(menu.MediumKalite);
        FlowWidgets.Button(settings, "HighQualityButton", "Yüksek", new Vector2(220, -160), buttonSize).OnClick.AddListener(menu.HighKalite);
        var back = FlowWidgets.Button(settings, "SettingsBackButton", "Geri", new Vector2(0, -225), buttonSize);

        settingsButton.OnClick.AddListener(() => settings.SetActive(true));
        back.OnClick.AddListener(() => settings.SetActive(false));
    }
}
