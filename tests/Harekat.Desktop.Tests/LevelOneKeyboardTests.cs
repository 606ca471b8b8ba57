using System.Text.Json;

namespace Harekat.Desktop.Tests;

/// <summary>The real game in a real window, played with the keyboard alone (xdotool under Xvfb).</summary>
public sealed class LevelOneKeyboardTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harekat-keys-" + Guid.NewGuid().ToString("N"));

    public LevelOneKeyboardTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // Enter starts the briefing's mission; W walks up the yard and Space jumps; F12 keeps a frame.
    // Esc pauses; Down twice and Enter open the settings, Down twice reaches the field of view and
    // Right three times widens it; Esc closes the settings, Esc resumes, S walks back. Then Esc,
    // Up (round to the main menu button) and Enter leave for the menu, where Up and Enter quit.
    private const string Script = """
        k() { xdotool keydown $1; sleep 0.08; xdotool keyup $1; sleep 0.3; }
        sleep 2
        xdotool mousemove --window $W 640 700
        k Return; sleep 0.5
        xdotool keydown w; sleep 1.5; xdotool keyup w
        k space; sleep 0.3
        k F12
        k Escape; sleep 0.3
        k F12
        k Down; k Down; k Return
        k Down; k Down; k Right; k Right; k Right
        k Escape; k Escape; sleep 0.3
        xdotool keydown s; sleep 0.8; xdotool keyup s
        k F12
        k Escape; k Up; k Return; sleep 1.5
        k Up; k Return
        """;

    [WindowFact(Driven = true)]
    public void A_few_seconds_of_level_one_with_pause_and_a_setting_changed_by_the_keys_alone()
    {
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.dll", $"--scene FPS --data-dir {folder}", Script);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");

        // The setting changed with the keys is kept: three steps up from the default field of view.
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json")));
        Assert.Equal(68, store.RootElement.GetProperty("fieldOfView").GetProperty("float").GetSingle());

        var log = File.ReadAllText(Path.Combine(folder, "harekat.log"));
        Assert.Contains("Zıplama gerçekleşti", log); // the jump key reached the player

        var shots = Directory.GetFiles(Path.Combine(folder, "screenshots"), "*.png").Order().Select(PngImage.Load).ToArray();
        Assert.Equal(3, shots.Length);
        var (walked, paused, back) = (shots[0], shots[1], shots[2]);

        // Playing with keys: no touch controls over the view (the fire button's red would sit bottom right).
        Assert.Equal(0, CountRed(walked, 1020, 160, 1280, 460));
        // Paused: the pause card in the middle, darker than the yard around it.
        Assert.True(Brightness(paused[640, 300]) < Brightness(walked[640, 300]) - 40, $"{paused[640, 300]} vs {walked[640, 300]}");
        // Walking back moved the view: the two playing frames differ.
        Assert.True(Differing(walked, back) > 2000, "the view did not move between the frames");
    }

    private static int Brightness((int R, int G, int B) c) => (c.R + c.G + c.B) / 3;

    private static int CountRed(PngImage image, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y += 4)
            for (int x = x0; x < x1; x += 4)
            {
                var (r, g, b) = image[x, y];
                if (r > 150 && g < 60 && b < 60) n++;
            }
        return n;
    }

    private static int Differing(PngImage a, PngImage b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y += 4)
            for (int x = 0; x < a.Width; x += 4)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 30) n++;
            }
        return n;
    }
}
