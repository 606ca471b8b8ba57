using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Keeps the window and the sound at the player's settings in every scene: full screen (F11 flips
/// it too), vsync, the frame cap and the master volume. Settings the player never chose leave the
/// host's own choice (the command line's vsync, say) alone.
/// </summary>
public sealed class SettingsApplier : Component
{
    public override void Update()
    {
        var runtime = Runtime.Current;
        if (Input.GetKeyDown(Key.F11)) PlayerSettings.FullScreen = !runtime.Display.FullScreen;
        if (Store.HasKey(PlayerSettings.FullScreenKey)) runtime.Display.FullScreen = PlayerSettings.FullScreen;
        if (Store.HasKey(PlayerSettings.VSyncKey)) runtime.Display.VSync = PlayerSettings.VSync;
        runtime.Display.FrameCap = PlayerSettings.FrameCap;
        runtime.Audio.MasterVolume = PlayerSettings.MasterVolume;
    }
}
