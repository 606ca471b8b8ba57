using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "ProgramandoGames/FirstPersonArms/Scenes/FPS".</summary>
public static class LevelOneScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
