using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>Level one's end-screen control: on to level two through the loading scene.</summary>
public sealed class Levelİlk : Component
{
    public void SahneGecis()
    {
        // The end screen froze the game; the next level must not start frozen.
        Time.TimeScale = 1;
        SceneRoute.ThroughLoading(SceneIds.LevelTwo);
    }
}
