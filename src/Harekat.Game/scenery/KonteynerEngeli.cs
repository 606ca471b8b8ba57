using Harekat.Engine;

namespace Harekat.Game.Scenery;

/// <summary>
/// Marks a shipping container as a screen between a guard and the player: a guard on watch neither
/// sees nor hears a player on the other side of one, as a player hiding there would expect.
/// </summary>
public sealed class KonteynerEngeli : Component
{
}
