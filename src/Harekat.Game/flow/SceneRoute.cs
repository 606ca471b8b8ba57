using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>The two ways the game changes scene.</summary>
public static class SceneRoute
{
    /// <summary>Replaces the running scene with <paramref name="scene"/> at the end of this frame.</summary>
    public static void Direct(string scene) => Runtime.Current.Scenes.LoadScene(scene);

    /// <summary>Leaves the target for the loading scene, which loads it in the background.</summary>
    public static void ThroughLoading(string scene)
    {
        Store.SetString(StoreKeys.SceneToLoad, scene);
        Direct(SceneIds.Loading);
    }

    /// <summary>The running scene's short name.</summary>
    public static string Running => Runtime.Current.Scenes.ActiveSceneName;
}
