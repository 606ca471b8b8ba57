using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene".</summary>
public static class LevelThreeScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
