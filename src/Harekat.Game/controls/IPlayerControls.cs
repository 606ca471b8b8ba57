namespace Harekat.Game.Controls;

/// <summary>What the on-screen jump and reload buttons and their keys reach on any level's player controller.</summary>
public interface IPlayerControls
{
    void Jump();
    void Reload();
}
