namespace Harekat.Game.Player.Core;

/// <summary>What a soldier's shot needs of the player it hits: the player takes the blow by its own level's rules.</summary>
public interface IDamageable
{
    void HasarAl();
}
