using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>
/// Puts the single-instance managers into a scene. Every scene carries them so the game can start in
/// any scene; the first copy created lives on and later copies remove themselves. Each scene also
/// gets its own background music and the click of its buttons.
/// </summary>
public static class SceneManagers
{
    /// <summary>The frame rate shows over everything but an advertisement.</summary>
    public const int FrameRateSortOrder = 40;

    public static void AddTo(Scene scene)
    {
        scene.Create("AdManager").AddComponent<AdManager>();
        scene.Create("SoundManager").AddComponent<SoundManager>();
        scene.Create("KaliteKontrol").AddComponent<KaliteKontrol>();
        var music = scene.Create("Müzik").AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", 32f);
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.5f;
        music.MixerGroup = SoundManager.BackgroundParameter;
        scene.Create("ButtonSounds").AddComponent<ButtonSounds>();
        scene.Create("SettingsApplier").AddComponent<SettingsApplier>();
        var corner = UiBuilder.Canvas("SistemCanvas", scene, FrameRateSortOrder);
        corner.GameObject.AddComponent<FrameRateLabel>().text =
            UiBuilder.Text(corner, "FpsText", "", 20, UiAnchor.TopRight, HudLayout.RightColumn().Take(28), new Vector2(120, 28), TextAlignment.MiddleRight)
                .Outlined();
    }
}
