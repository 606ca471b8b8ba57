using System.Numerics;

namespace Harekat.Game.Player;

/// <summary>
/// What the dungeon level's zombies and exit need from its player: the damage call each attacking
/// zombie makes from where it stands (the player's own cooldown limits what it takes) and whether the
/// laptop has been taken.
/// </summary>
public interface ILevelThreePlayer
{
    void HasarAl(Vector3 from);

    bool LaptopAlindi { get; }
}
