using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "SciFi Warehouse Kit/Demo/Scene/SciFi_Warehouse".</summary>
public static class LevelFourScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
