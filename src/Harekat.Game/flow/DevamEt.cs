using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>The pause menu's controls: resume, restart at once, back to the main menu.</summary>
public sealed class DevamEt : Component
{
    /// <summary>The pause menu, hidden on resume.</summary>
    public GameObject? menuelemanları;

    public void DevamEtButton()
    {
        Time.TimeScale = 1;
        menuelemanları?.SetActive(false);
    }

    public void Restart()
    {
        Time.TimeScale = 1;
        SceneRoute.Direct(SceneRoute.Running);
    }

    public void MenuyeDon()
    {
        Time.TimeScale = 1;
        SceneRoute.Direct(SceneIds.MainMenu);
    }
}
