using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Crypt Dungeon Environment/Rooms/Crypt/Scenes/crypt".</summary>
public static class LevelTwoScene
{
    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
