using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>Restarts the running scene through the loading scene, which also sets time running again.</summary>
public sealed class RestratButton : Component
{
    public void Rsetart() => SceneRoute.ThroughLoading(SceneRoute.Running);
}
