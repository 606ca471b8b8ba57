/*
 * Writes a save file by hand with every listed setting at the same extreme number, boots the real
 * scenes on it, and checks that the values in use lie inside SettingRanges. Boot does the writing
 * and must come first in each test, since the host reads the file as it starts. One test then
 * plays level one for 180 frames under huge and non-numeric input and looks for non-finite
 * positions; the other reads the menu's sliders and the mixer levels. JoystickRight keeps static
 * state, so it is reset before each boot and again in Dispose.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Menu;
using Harekat.Game.Options;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Every setting read from a hand-edited save at the ends of its type and beyond them, then level
/// one played with the keys and a mouse gone wild: the settings arrive held to the settings
/// screen's ranges and nothing in the world becomes a non-number.
/// </summary>
public sealed class SettingExtremesTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own directory, so tests can't read each other's saves.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null if a test fails before the host is made, which Dispose allows for.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        host?.Dispose();
        // A directory that is still held or was never made must not fail a test that passed; other
        // kinds of exception still come through.
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    /// <summary>
    /// Both numbers are passed as text and written into the JSON unquoted. That lets a case hold
    /// what no float or int could, such as 1e39, and leaves the parsing to the store.
    /// </summary>
    private HeadlessHost Boot(string scene, string number, string whole)
    {
        Directory.CreateDirectory(dataDirectory);
        var entries = string.Join(", ",
            new[] { StoreKeys.Sensitivity, StoreKeys.Speed, StoreKeys.BackgroundVolume, StoreKeys.GameVolume }
                .Select(key => $"\"{key}\": {{ \"float\": {number} }}")
                .Append($"\"{StoreKeys.QualityLevel}\": {{ \"int\": {whole} }}"));
        File.WriteAllText(Path.Combine(dataDirectory, KeyValueStore.FileName), $"{{ {entries} }}");
        JoystickRight.ResetPublished();
        // StoreRules hands the store the game's own ranges, and the log is captured because the
        // level test searches it for errors.
        host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
            StoreRules = SettingRanges.StoreRules,
        });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(scene));
        host.Step();
        return host;
    }

    /// <summary>
    /// Each row pairs the text for the float settings with the text for the quality level. 3.4e38
    /// is just below the largest float and 2147483647 is the largest int; 4294967296 is 2 to the
    /// 32nd, which would turn into 0 if cut to 32 bits.
    /// </summary>
    public static TheoryData<string, string> Extremes => new()
    {
        { "0", "0" },
        { "-5", "-1" },
        { "1e-30", "-2147483648" },
        { "3.4e38", "2147483647" },
        { "1e39", "4294967296" },    // beyond a float: read as infinity by a careless reader
        { "-1e39", "-4294967296" },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void Level_one_moves_and_looks_with_every_setting_at_an_extreme(string number, string whole)
    {
        var h = Boot(SceneIds.LevelOne, number, whole);
        h.Click("StartButton");
        var player = h.FindComponent<PlayerMovement>()!;
        var look = h.FindComponent<JoystickRight>()!;
        Assert.InRange(player.speed, SettingRanges.MinSpeed, SettingRanges.MaxSpeed);
        Assert.InRange(look.sensitivity, SettingRanges.MinSensitivity, SettingRanges.MaxSensitivity);
        Assert.InRange(h.Runtime.Quality.Level, 0, h.Runtime.Quality.Count - 1);
        var start = player.Transform.Position;

        // Walk and strafe while the mouse, a gamepad and a finger send ordinary, huge and broken motion.
        Vector2[] motions = [new(40, -25), new(1e7f, -1e7f), new(float.NaN, 3), new(float.PositiveInfinity, float.NegativeInfinity), new(-60, 90)];
        h.Input.SetKey(Key.W, true);
        h.Input.SetKey(Key.D, true);
        var pad = h.Input.Gamepads[0];
        for (int frame = 0; frame < 180; frame++)
        {
            h.Input.MouseDelta = motions[frame % motions.Length];
            // A gamepad and a finger that report no numbers now and then.
            pad.Connected = frame % 40 < 20;
            // The offsets of 2 and 3 give the sticks a different sample from the mouse in the same
            // frame. Dividing by 1000 brings 40 down to 0.04, while 1e7 is still 10000 and NaN and
            // the infinities stay as they are.
            pad.LeftStick = motions[(frame + 2) % motions.Length] / 1e3f;
            pad.RightStick = motions[(frame + 3) % motions.Length] / 1e3f;
            // The finger is down for 15 frames out of every 30, so touch begins and ends several
            // times during the walk.
            if (frame % 30 == 0) h.Input.TouchDown(5, motions[frame % motions.Length]);
            if (frame % 30 == 15) h.Input.TouchUp(5);
            if (frame == 90) h.Input.TapKey(Key.Space);
            h.Step();
        }

        Assert.True(float.IsFinite(JoystickRight.rotX) && float.IsFinite(JoystickRight.rotY), $"look {JoystickRight.rotX}, {JoystickRight.rotY}");
        foreach (var o in h.Runtime.Objects)
        {
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            // One sum checks all the components: a NaN or an infinity in any of them leaves the
            // sum non-finite, even when opposite infinities meet.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(q.X + q.Y + q.Z + q.W), $"'{o.Name}' at {p}, {q}");
        }
        var moved = player.Transform.Position - start;
        // Height is left out because of the jump. The lower bound proves that the player still
        // walks, and the upper one is three seconds at top speed, which suits 180 frames at 60 a
        // second.
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 0.5f, 3 * SettingRanges.MaxSpeed);
        Assert.True(player.Transform.Position.Y > PlayerMovement.FallOutHeight);
        Assert.DoesNotContain(h.Log.Lines, l => l.Text.StartsWith("Error in", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void The_menu_shows_and_applies_every_setting_inside_its_range(string number, string whole)
    {
        var h = Boot(SceneIds.MainMenu, number, whole);
        var menu = h.FindComponent<MenuSistem>()!;
        Assert.InRange(menu.hassasiyetSlider!.Value, SettingRanges.MinSensitivity, SettingRanges.MaxSensitivity);
        Assert.InRange(menu.hizSlider!.Value, SettingRanges.MinSpeed, SettingRanges.MaxSpeed);
        Assert.InRange(menu.volumeSliderarkaplan!.Value, SettingRanges.MinVolume, SettingRanges.MaxVolume);
        Assert.InRange(menu.volumeSlideroyunici!.Value, SettingRanges.MinVolume, SettingRanges.MaxVolume);
        var mixer = SoundManager.instance!.arkaplan!;
        // A NaN fails both comparisons of the pattern, so this rejects non-numbers as well as
        // levels out of range.
        Assert.True(mixer.GetFloat(SoundManager.BackgroundParameter, out float db) && db is >= AudioMixer.MinDecibels and <= 0, $"{db} dB");
        Assert.True(mixer.GetFloat(SoundManager.GameParameter, out db) && db is >= AudioMixer.MinDecibels and <= 0, $"{db} dB");
    }
}
