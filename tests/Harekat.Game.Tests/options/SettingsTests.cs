/*
 * Follows the volume, sensitivity, speed and quality settings through the settings screen, the
 * store and a restart, and checks the decibel formula by itself. It also checks that SoundManager
 * and KaliteKontrol stay single as scenes change. Tests of a restart open two worlds in turn on
 * one directory, while tests of a scene load write to the store before boot and never open the
 * settings.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Options;

public class SettingsTests
{
    [Fact]
    public void On_first_run_the_sliders_show_the_defaults_and_opening_the_menu_writes_nothing()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.OpenSettings();

        Assert.Equal(1f, world.Control<Slider>("BackgroundVolumeSlider").Value);
        Assert.Equal(1f, world.Control<Slider>("GameVolumeSlider").Value);
        Assert.Equal(2f, world.Control<Slider>("SensitivitySlider").Value);
        Assert.Equal(5f, world.Control<Slider>("SpeedSlider").Value);
        // A key written here would turn a default into a saved choice just because the screen was
        // opened.
        foreach (var key in new[] { StoreKeys.Sensitivity, StoreKeys.Speed, StoreKeys.QualityLevel })
            Assert.False(Store.HasKey(key), key);
    }

    /// <summary>
    /// The formula is 20 times log10, so 0.5 gives -6.0206 and 0.0001 gives exactly -80. Zero has
    /// no finite logarithm and negatives and NaN have none at all, so they take the floor; 4 would
    /// give about +12 and is held to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-3f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(4f, 0f)]
    public void A_volume_becomes_twenty_log_ten_decibels_held_inside_minus_eighty_and_zero(float volume, float decibels)
    {
        Assert.Equal(decibels, SoundManager.ToDecibels(volume), 3);
    }

    [Fact]
    public void Every_setting_reads_back_after_a_program_restart()
    {
        using var dir = new TempDataDirectory();
        float background, game, sensitivity, speed;
        using (var first = new FlowWorld(dir.Path))
        {
            first.OpenSettings();
            // The values that Drag returns are kept, so the second run is compared with where each
            // slider really stopped.
            background = first.Drag("BackgroundVolumeSlider", 0.25f);
            game = first.Drag("GameVolumeSlider", 0.75f);
            sensitivity = first.Drag("SensitivitySlider", 3.5f);
            speed = first.Drag("SpeedSlider", 8f);
            first.Click("LowQualityButton");
        }

        using var second = new FlowWorld(dir.Path);
        // Checked before the settings are opened, so the level must have been applied at boot and
        // not by the screen.
        Assert.Equal(0, second.Runtime.Quality.Level);
        second.OpenSettings();
        Assert.Equal(background, second.Control<Slider>("BackgroundVolumeSlider").Value);
        Assert.Equal(game, second.Control<Slider>("GameVolumeSlider").Value);
        Assert.Equal(sensitivity, second.Control<Slider>("SensitivitySlider").Value);
        Assert.Equal(speed, second.Control<Slider>("SpeedSlider").Value);
        Assert.Equal(background, Store.GetFloat(StoreKeys.BackgroundVolume));
        Assert.Equal(game, Store.GetFloat(StoreKeys.GameVolume));
        Assert.Equal(sensitivity, Store.GetFloat(StoreKeys.Sensitivity));
        Assert.Equal(speed, Store.GetFloat(StoreKeys.Speed));

        // The values beside the sliders show what the store filled in, not what the scene was built with.
        Assert.Equal("%25", second.Control<Text>("BackgroundVolumeSlider Value").Content);
        // The percent sign comes before the number, and decimals use a comma with one digit kept,
        // so 8 reads "8,0".
        Assert.Equal("%75", second.Control<Text>("GameVolumeSlider Value").Content);
        Assert.Equal("3,5", second.Control<Text>("SensitivitySlider Value").Content);
        Assert.Equal("8,0", second.Control<Text>("SpeedSlider Value").Content);
    }

    [Theory]
    [InlineData("LowQualityButton", 0)]
    [InlineData("MediumQualityButton", 2)]
    [InlineData("HighQualityButton", 5)]
    public void A_quality_button_sets_the_renderer_level_and_stores_it(string button, int level)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        // Pins the number of levels, since HighQualityButton's 5 is the last index only while
        // there are six.
        Assert.Equal(6, world.Runtime.Quality.Count);
        world.OpenSettings();

        world.Click(button);
        Assert.Equal(level, world.Runtime.Quality.Level);
        // The fallback of -1 keeps a missing key from passing as level 0, which LowQualityButton
        // stores.
        Assert.Equal(level, Store.GetInt(StoreKeys.QualityLevel, -1));
    }

    [Fact]
    public void Every_scene_load_reapplies_the_stored_quality_without_the_menu()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne, beforeBoot: _ => Store.SetInt(StoreKeys.QualityLevel, 1));
        world.Step();
        Assert.Equal(1, world.Runtime.Quality.Level);

        // Changes the level without touching the store, so only a load that applies the stored 1
        // again can undo it.
        world.Runtime.Quality.Level = 4;
        world.Click("StartButton");
        world.Click("PauseButton");
        world.Click("RestartButton");
        world.Step();
        Assert.Equal(1, world.Runtime.Quality.Level);
    }

    [Fact]
    public void The_first_managers_live_on_and_later_copies_remove_themselves()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        var sound = SoundManager.instance;
        var quality = KaliteKontrol.instance;
        int loads = 0;
        // Subscribed after the menu is up, so the menu's own load is not counted.
        world.Runtime.Scenes.SceneLoaded += _ => loads++;

        world.Click("NewGameButton");
        world.StepUntilScene(SceneIds.LevelOne);
        // One more step gives the copies that came with the new scene time to remove themselves.
        world.Step();

        // Two loads lie between the menu and level one, so the managers have to outlive both.
        Assert.Equal(2, loads);
        Assert.Same(sound, SoundManager.instance);
        Assert.Same(quality, KaliteKontrol.instance);
        Assert.Single(world.Runtime.FindComponents<SoundManager>());
        Assert.Single(world.Runtime.FindComponents<KaliteKontrol>());
    }

    [Fact]
    public void An_out_of_range_stored_quality_is_held_to_the_renderer_levels()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: _ => Store.SetInt(StoreKeys.QualityLevel, 40));
        world.Step();
        // With six levels the highest index is 5, and the stored 40 is held to that.
        Assert.Equal(5, world.Runtime.Quality.Level);
    }
}
