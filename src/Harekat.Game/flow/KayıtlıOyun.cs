using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>Records the running scene as the continue point as soon as the scene starts.</summary>
public sealed class KayıtlıOyun : Component
{
    public override void Start()
    {
        Store.SetString(StoreKeys.SavedScene, SceneRoute.Running);
        // The continue point must survive a crash right after the level starts.
        Store.Flush();
    }
}
