using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>The pause button: freezes the game and shows the pause menu.</summary>
public sealed class DurdurmaMenu : Component
{
    /// <summary>The pause menu, shown on pause.</summary>
    public GameObject? menuelemanlar;

    public void Durdur()
    {
        Time.TimeScale = 0;
        menuelemanlar?.SetActive(true);
    }
}
