using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Drag And Drop".</summary>
public static class CreditsScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
