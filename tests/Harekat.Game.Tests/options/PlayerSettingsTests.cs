/*
 * Covers the player's settings from storage to effect: they survive a restart, bad stored values
 * are corrected on reading, and the camera and look controls follow them. Tests of bad values
 * write them into the store before boot, so they bypass whatever the setters do, and then read
 * through PlayerSettings or Bindings. The properties are static and speak for the world that is
 * currently open, so one world is closed before the next begins.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;
using Harekat.Game.Options;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Options;

/// <summary>The player's own settings: stored, read back after a restart, held to their ranges, and applied.</summary>
public sealed class PlayerSettingsTests
{
    [Fact]
    public void Settings_chosen_in_one_run_read_back_in_the_next()
    {
        using var dir = new TempDataDirectory();
        using (var first = new FlowWorld(dir.Path))
        {
            first.Step();
            PlayerSettings.FieldOfView = 80;
            PlayerSettings.MouseSensitivity = 2.5f;
            PlayerSettings.InvertY = true;
            PlayerSettings.FrameCap = 144;
            PlayerSettings.MasterVolume = 0.4f;
            PlayerSettings.ShowFps = true;
            PlayerSettings.Captions = false;
            Bindings.Set(PlayerAction.Jump, (int)Key.J);
            Harekat.Game.Localization.Texts.Use(GameLanguage.English);
        }
        // The first world is disposed by now, so these values have to come back from the directory
        // they share.
        using var second = new FlowWorld(dir.Path);
        second.Step();
        Assert.Equal((80f, 2.5f, true, 144, 0.4f, true, false), (PlayerSettings.FieldOfView, PlayerSettings.MouseSensitivity, PlayerSettings.InvertY,
            PlayerSettings.FrameCap, PlayerSettings.MasterVolume, PlayerSettings.ShowFps, PlayerSettings.Captions));
        Assert.Equal((int)Key.J, Bindings.Get(PlayerAction.Jump));
        Assert.Equal(GameLanguage.English, Harekat.Game.Localization.Texts.Current);
        // And the window and sound follow them.
        Assert.Equal(144, second.Runtime.Display.FrameCap);
        Assert.Equal(0.4f, second.Runtime.Audio.MasterVolume);
    }

    /// <summary>
    /// Each row is a key, the number stored under it and the number that must be read, such as a
    /// field of view of 500 read as the maximum.
    /// </summary>
    public static TheoryData<string, float, float> OutOfRange => new()
    {
        { PlayerSettings.FieldOfViewKey, 500, PlayerSettings.MaxFieldOfView },
        { PlayerSettings.FieldOfViewKey, -5, PlayerSettings.MinFieldOfView },
        { PlayerSettings.MouseSensitivityKey, -3, PlayerSettings.MinMouseSensitivity },
        { PlayerSettings.MasterVolumeKey, 7, 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_out_of_range_reads_held_to_it(string key, float stored, float read)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: r => r.Store.SetFloat(key, stored));
        world.Step();
        // The last arm stands for the master volume. A row with another key in OutOfRange needs
        // its own arm, or it would be compared with the volume.
        float value = key switch
        {
            PlayerSettings.FieldOfViewKey => PlayerSettings.FieldOfView,
            PlayerSettings.MouseSensitivityKey => PlayerSettings.MouseSensitivity,
            _ => PlayerSettings.MasterVolume,
        };
        Assert.Equal(read, value);
    }

    /// <summary>
    /// The caps form a fixed list, so clamping is not enough: 75 lies inside the range and still
    /// has to become 60. Values beyond the ends take the end, 0 below and 240 above.
    /// </summary>
    [Theory]
    [InlineData(75, 60)]
    [InlineData(-20, 0)]
    [InlineData(100000, 240)]
    public void A_stored_frame_cap_not_on_offer_reads_as_the_nearest_one(int stored, int read)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: r => r.Store.SetInt(PlayerSettings.FrameCapKey, stored));
        world.Step();
        Assert.Equal(read, PlayerSettings.FrameCap);
    }

    /// <summary>
    /// The cases fail for different reasons: 9999 and -1 name no key, while Escape is a real key
    /// that can't be bound.
    /// </summary>
    [Theory]
    [InlineData(9999)]
    [InlineData((int)Key.Escape)]
    [InlineData(-1)]
    public void A_stored_binding_that_names_no_usable_key_reads_as_the_default(int stored)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: r => r.Store.SetInt(Bindings.KeyPrefix + PlayerAction.Jump, stored));
        world.Step();
        Assert.Equal((int)Key.Space, Bindings.Get(PlayerAction.Jump));
        // Reading and setting keep the same rule: a number replaced by the default on reading is
        // also refused by Set.
        Assert.False(Bindings.Set(PlayerAction.Jump, stored));
    }

    [Fact]
    public void Field_of_view_reaches_the_camera_and_invert_and_mouse_sensitivity_reach_the_look()
    {
        using var w = new HudWorld(seedStore: s =>
        {
            // The store has no booleans in use here; InvertY is kept as an integer, with 1 for on.
            s.SetFloat(PlayerSettings.FieldOfViewKey, 90);
            s.SetInt(PlayerSettings.InvertYKey, 1);
            s.SetFloat(PlayerSettings.MouseSensitivityKey, 2);
        });
        w.Host.Step();
        Assert.Equal(90, w.Player.GameObject.GetComponentInChildren<Camera>()!.FieldOfView);

        // R is 80 pixels here: 40 pixels of mouse at twice the sensitivity turn 10 degrees, moving up looks down.
        float[] turns = new float[3];
        for (int i = 0; i < 3; i++)
        {
            // JoystickRight.rotY is a running total, so each frame's turn is taken as a
            // difference.
            float before = JoystickRight.rotY;
            w.Input.MouseDelta = new Vector2(0, 40);
            w.Host.Step();
            turns[i] = JoystickRight.rotY - before;
        }
        // The first frame's motion turns nothing; the full turn arrives with the second, so one
        // step would not be enough to test it. The sum is 40 / 80 of R, doubled by the
        // sensitivity, which gives the 10 degrees.
        Assert.Equal(0, turns[0]);
        Assert.Equal(10, turns[1], 3);
    }
}
