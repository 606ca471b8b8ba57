using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Localization;

namespace Harekat.Game.Options;

/// <summary>
/// Keeps the window and the sound at the player's settings in every scene: full screen (F11 flips
/// it too), vsync, the frame cap and the master volume. Settings the player never chose leave the
/// host's own choice (the command line's vsync, say) alone.
/// </summary>
public sealed class SettingsApplier : Component
{
    private GameLanguage adsIn = (GameLanguage)(-1);

    public override void Update()
    {
        var runtime = Runtime.Current;
        if (Texts.Current != adsIn)
        {
            // The advertisements' frames speak the player's language too.
            adsIn = Texts.Current;
            runtime.Ads.CardLabels = AdTexts.Labels();
            runtime.Ads.Creatives = AdTexts.Creatives();
        }
        if (Input.GetKeyDown(Key.F11)) PlayerSettings.FullScreen = !runtime.Display.FullScreen;
        if (Store.HasKey(PlayerSettings.FullScreenKey)) runtime.Display.FullScreen = PlayerSettings.FullScreen;
        if (Store.HasKey(PlayerSettings.VSyncKey)) runtime.Display.VSync = PlayerSettings.VSync;
        runtime.Display.FrameCap = PlayerSettings.FrameCap;
        runtime.Audio.MasterVolume = PlayerSettings.MasterVolume;
    }
}
