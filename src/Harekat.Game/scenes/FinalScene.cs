using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "SonSahne".</summary>
public static class FinalScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
