using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Lighting".</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
