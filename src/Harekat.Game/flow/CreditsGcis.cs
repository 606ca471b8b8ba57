using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>Shows the credits; the credits scene starts time again itself.</summary>
public sealed class CreditsGcis : Component
{
    public void Credıts() => SceneRoute.Direct(SceneIds.Credits);
}
