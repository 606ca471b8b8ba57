using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Decrepit Dungeon LITE/EXAMPLE/Demo_Scene 1".</summary>
public static class FinalExplosionScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
