using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt 1".</summary>
public static class LevelTwoEpilogueScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
