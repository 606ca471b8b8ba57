using System.Globalization;
using System.Text.RegularExpressions;
using Harekat.Desktop.Audio;
using Harekat.Desktop.TestApp.Showcase;

namespace Harekat.Desktop.Tests;

/// <summary>Works the showcase window with a real mouse and keyboard (xdotool under Xvfb) and checks what the game made of it.</summary>
public sealed class DrivenWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harekat-driven-" + Guid.NewGuid().ToString("N"));

    public DrivenWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // Window pixels, top-left origin as xdotool counts them: the start button, and the volume
    // slider's handle at a quarter of its 400-pixel track centred at 640.
    private const string Script = """
        sleep 1
        xdotool mousemove --window $W 1140 650 mousedown 1; sleep 0.15; xdotool mouseup 1
        sleep 0.3
        xdotool mousemove --window $W 540 660 mousedown 1
        for x in 560 600 650 700 750 800; do sleep 0.1; xdotool mousemove --window $W $x 662; done
        sleep 0.15; xdotool mouseup 1
        sleep 0.3; xdotool keydown q; sleep 0.15; xdotool keyup q
        """;

    [WindowFact(Driven = true)]
    public void A_click_on_the_button_and_a_drag_of_the_slider_reach_the_game_through_the_window()
    {
        var png = Path.Combine(folder, "driven.png");
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.Desktop.TestApp.dll", $"--data-dir {folder} --screenshot {png}", Script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");

        Assert.Contains(ShowcaseScenes.ClickLine, output);
        Assert.Contains(QuitKey.Line, output);
        var values = Regex.Matches(output, Regex.Escape(ShowcaseScenes.SliderLinePrefix) + @"([\d.]+)")
            .Select(m => float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.True(values.Count >= 3, output);
        Assert.True(values.SequenceEqual(values.Order()), $"the slider went back while dragged right: {string.Join(", ", values)}");
        Assert.InRange(values[^1], 0.85f, 1f);

        // The orange fill now reaches where the dark track was before the drag.
        var image = PngImage.Load(png);
        var dragged = image[760, 660];
        Assert.True(dragged.R > 180 && dragged.B < 80, $"slider at 760 is {dragged}, not filled");
    }

    // L asks for the lock with the pointer off-centre, then ten moves of 20 pixels to the right.
    private const string LookScript = """
        sleep 1
        xdotool mousemove --window $W 100 100
        xdotool keydown l; sleep 0.15; xdotool keyup l
        sleep 0.3
        for i in 1 2 3 4 5 6 7 8 9 10; do xdotool mousemove_relative -- 20 0; sleep 0.05; done
        sleep 0.3; xdotool keydown q; sleep 0.15; xdotool keyup q
        """;

    [WindowFact(Driven = true)]
    public void The_cursor_lock_the_game_asks_for_is_taken_and_the_mouse_then_turns_the_view_by_its_motion_alone()
    {
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.Desktop.TestApp.dll", $"--data-dir {folder}", LookScript);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains(LookAround.LockedLine, output);
        var turned = Regex.Match(output, Regex.Escape(LookAround.TurnedPrefix) + @"(-?[\d.]+)");
        Assert.True(turned.Success, output);
        // 200 pixels at a tenth of a degree each; capturing the cursor adds no jump of its own.
        Assert.InRange(float.Parse(turned.Groups[1].Value, CultureInfo.InvariantCulture), 19f, 21f);
    }

    [WindowFact(Silent = true)]
    public void Without_a_sound_card_the_game_says_so_once_and_runs()
    {
        var (code, output, errors) = WindowProcess.Run("Harekat.Desktop.TestApp.dll", $"--frames 10 --fixed-dt 0.0166 --data-dir {folder}", underXvfb: true);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Single(Regex.Matches(output, Regex.Escape(RaylibSoundDevice.NoDeviceLine)));
        Assert.DoesNotContain("ALSA", errors);
        Assert.DoesNotContain("AUDIO", output + errors);
    }
}
