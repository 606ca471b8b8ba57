/*
 * Checks that the two volume settings reach the audio mixers in decibels, both when a slider moves
 * and when a scene loads. SoundManager.instance holds the mixers, and the expected levels are 20
 * times the base-ten logarithm of the volume.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Options;

public class MixerTests
{
    /// <summary>
    /// Fails with the parameter's name when the mixer lacks it, so a wrong name is not mistaken for
    /// a level of 0.
    /// </summary>
    private static float MixerDecibels(AudioMixer? mixer, string parameter)
    {
        Assert.NotNull(mixer);
        Assert.True(mixer!.GetFloat(parameter, out float db), $"the mixer has no '{parameter}'");
        return db;
    }

    [Fact]
    public void Moving_a_volume_slider_to_half_sets_its_mixer_to_minus_six_decibels_and_stores_it_at_once()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.OpenSettings();

        // Drag returns the value the slider ended on, and that is what the file is compared with.
        float background = world.Drag("BackgroundVolumeSlider", 0.5f);
        float game = world.Drag("GameVolumeSlider", 0.1f);

        Assert.Equal(-6.0206f, MixerDecibels(SoundManager.instance!.arkaplan, "ArkaPlan"), 3);
        Assert.Equal(-20f, MixerDecibels(SoundManager.instance.oyunici, "Oyun"), 3);
        // Opens a second store on the same file while the game still runs, so values held only in
        // memory would fail here.
        var onDisk = KeyValueStore.Open(world.Runtime.Store.FilePath, new Log { ToConsole = false });
        Assert.Equal(background, onDisk.GetFloat(StoreKeys.BackgroundVolume));
        Assert.Equal(game, onDisk.GetFloat(StoreKeys.GameVolume));
    }

    [Fact]
    public void Every_scene_load_reapplies_the_stored_volumes_without_the_menu()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne, beforeBoot: _ =>
        {
            Store.SetFloat(StoreKeys.BackgroundVolume, 0.5f);
            Store.SetFloat(StoreKeys.GameVolume, 0.1f);
        });
        world.Step();
        // Sets both mixers to 0 dB behind the store's back, so the levels below can only come from
        // the restart.
        SoundManager.instance!.arkaplan!.SetFloat("ArkaPlan", 0);
        SoundManager.instance.oyunici!.SetFloat("Oyun", 0);

        world.Click("StartButton");
        world.Click("PauseButton");
        world.Click("RestartButton");
        world.Step();

        Assert.Equal(-6.0206f, MixerDecibels(SoundManager.instance.arkaplan, "ArkaPlan"), 3);
        Assert.Equal(-20f, MixerDecibels(SoundManager.instance.oyunici, "Oyun"), 3);
    }
}
