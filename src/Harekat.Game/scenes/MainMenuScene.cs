using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Menu 3D".</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
