using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>The level's start panel: the game stays frozen until the player starts it.</summary>
public sealed class StartButton : Component
{
    /// <summary>The start panel, hidden once the player starts.</summary>
    public GameObject? Deaktif;

    public override void Start() => Time.TimeScale = 0;

    public void Basladı()
    {
        Time.TimeScale = 1;
        Deaktif?.SetActive(false);
    }
}
