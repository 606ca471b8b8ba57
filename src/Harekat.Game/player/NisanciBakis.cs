using Harekat.Engine;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

/// <summary>
/// The final scene's gunner: the player stands on the roof and only aims. The view, and the
/// launcher riding on it, follow the look stick (mouse, right pad stick or touch) as on every level.
/// </summary>
public sealed class NisanciBakis : Component
{
    public override void Update() => PlayerMotor.Look(Transform);
}
