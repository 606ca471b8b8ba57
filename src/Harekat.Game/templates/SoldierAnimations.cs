using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The soldier's animation graph: the bools the soldier and the player's weapon set, and the poses they lead to.</summary>
public static class SoldierAnimations
{
    // TODO(animation API): states, poses and transitions once the animator's definition format lands.
    public static readonly AnimatorDefinition Definition = new() { Name = "Soldier" };
}
