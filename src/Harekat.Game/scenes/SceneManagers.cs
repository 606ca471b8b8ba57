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
        scene.Create("SoundManager").AddComponent<SoundManager>();
        scene.Create("KaliteKontrol").AddComponent<KaliteKontrol>();
    }
}
