using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Puts the single-instance managers into a scene. Every scene carries them so the game can start in
/// any scene; the first copy created lives on and later copies remove themselves.
/// </summary>
public static class SceneManagers
{
    public static void AddTo(Scene scene)
    {
        scene.Create("AdManager").AddComponent<AdManager>();
        var sound = scene.Create("SoundManager").AddComponent<SoundManager>();
        sound.arkaplan = new AudioMixer();
        sound.oyunici = new AudioMixer();
        scene.Create("KaliteKontrol").AddComponent<KaliteKontrol>();
    }
}
