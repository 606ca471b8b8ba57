using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Puts the single-instance managers into a scene. Every scene carries them so the game can start in
/// any scene; the first copy created lives on and later copies remove themselves. Each scene also
/// gets its own background music and the click of its buttons.
/// </summary>
public static class SceneManagers
{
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
    }
}
