using System.Globalization;
using System.Text.RegularExpressions;
using Harekat.Desktop.TestApp.Showcase;

namespace Harekat.Desktop.Tests;

/// <summary>
/// Screens a player must be able to work with the keyboard alone, in a real window (xdotool under
/// Xvfb). Most scripts end by leaving for the main menu and quitting from there with Up and Enter:
/// a run that exits by itself has reached the menu by the keys it was given; one that doesn't is
/// stopped, and fails.
/// </summary>
public sealed class KeyboardOnlyTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harekat-keyboard-" + Guid.NewGuid().ToString("N"));

    public KeyboardOnlyTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>k KEY holds a key for a few frames; t KEY taps it (pressed and released a millisecond apart, within one frame).</summary>
    private const string Keys = """
        k() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; sleep 0.3; }
        t() { xdotool key --delay 1 $1; sleep 0.4; }
        sleep 3
        xdotool mousemove --window $W 640 700

        """;

    private (int Code, string Output) Drive(string scene, string script, string? store = null)
    {
        if (store != null) File.WriteAllText(Path.Combine(folder, "store.json"), store);
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.dll", ["--scene", scene, "--data-dir", folder], Keys + script);
        return (code, output + errors);
    }

    [WindowFact(Driven = true)]
    public void Enter_leaves_the_credits_for_the_menu()
    {
        var (code, output) = Drive("Drag And Drop", "k Return; sleep 1.5\nk Up; k Return");
        Assert.True(code == 0, $"exit {code}: the credits did not lead to the menu by the keys\n{output}");
    }

    // Frames of a third of a second (the cap) make sure the tap of Esc falls inside one of them.
    private const string SlowFrames = """{ "frameCap": { "int": 30 } }""";

    [WindowFact(Driven = true)]
    public void A_tap_of_Esc_shorter_than_a_frame_pauses_the_level()
    {
        // Enter starts the briefing's mission; a tap of Esc pauses; Up (round to the main menu button)
        // and Enter leave, Up and Enter quit. Unpaused, Up and Enter would only walk the player.
        var (code, output) = Drive("FPS", "k Return; sleep 1\nt Escape\nk Up; k Return; sleep 1.5\nk Up; k Return", SlowFrames);
        Assert.True(code == 0, $"exit {code}: the tap did not pause the game\n{output}");
    }

    [WindowFact(Driven = true)]
    public void Esc_pauses_the_final_scene_and_its_ten_seconds_wait_through_the_pause()
    {
        // Start, pause after a second, stay paused for twelve (past the limit), resume, keep a frame.
        var (code, output) = Drive("SonSahne", "k Return; sleep 1\nk Escape; sleep 12\nk Escape; sleep 0.3\nk F12\nk Escape; k Up; k Return; sleep 1.5\nk Up; k Return");
        Assert.True(code == 0, $"exit {code}\n{output}");
        var shot = PngImage.Load(Directory.GetFiles(Path.Combine(folder, "screenshots"), "*.png").Single());
        // The countdown's digit, white while seconds remain (red from three down, and the ending's slow-down at zero).
        var (white, red) = (0, 0);
        for (int y = 80; y < 152; y++)
            for (int x = 590; x < 690; x++)
            {
                var (r, g, b) = shot[x, y];
                if (r > 220 && g > 220 && b > 220) white++;
                else if (r > 200 && g < 120 && b < 100) red++;
            }
        Assert.True(white > 150 && red < 20, $"the timer reads {white} white and {red} red pixels: it ran on through the pause");
    }

    [WindowFact(Driven = true)]
    public void The_advertisement_closes_by_Esc_once_its_countdown_is_over_and_not_before()
    {
        // The card comes up a second or two after the start and counts down five: Esc at about three
        // does nothing, Esc at about ten closes it, and then Q quits.
        var script = "k() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; sleep 0.3; }\nsleep 2\nk Escape\nsleep 7\nk Escape\nsleep 0.5\nk q";
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.Desktop.TestApp.dll", $"--scene Ad --data-dir {folder}", script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains(ShowAdOnLoad.OpenedLine, output);
        var closed = Regex.Match(output, Regex.Escape(ShowAdOnLoad.ClosedPrefix) + @"([\d.]+)");
        Assert.True(closed.Success, output);
        Assert.InRange(double.Parse(closed.Groups[1].Value, CultureInfo.InvariantCulture), 5, 12);
        Assert.Contains(QuitKey.Line, output);
    }
}
