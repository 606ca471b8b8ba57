using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Shows the credits; the credits scene starts time again itself.</summary>
public sealed class CreditsGcis : Component
{
    public void Credıts() => SceneRoute.Direct(SceneIds.Credits);
}
