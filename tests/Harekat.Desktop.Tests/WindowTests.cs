using System.Text.RegularExpressions;

namespace Harekat.Desktop.Tests;

/// <summary>Opens the showcase in a real window under Xvfb and looks at what it drew.</summary>
public sealed class WindowTests : IDisposable
{
    private const string App = "Harekat.Desktop.TestApp.dll";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harekat-window-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private PngImage Shoot(string name, string extra = "")
    {
        var png = Path.Combine(folder, name + ".png");
        var (code, output, errors) = WindowProcess.Run(App, $"--frames 30 --fixed-dt 0.0166 --screenshot {png} --data-dir {folder} {extra}", underXvfb: true);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Screenshot saved to", output);
        return PngImage.Load(png);
    }

    [WindowFact]
    public void Showcase_draws_lit_shapes_text_and_controls_where_the_layout_puts_them()
    {
        var image = Shoot("yard");
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Not blank: many distinct colours.
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                colours.Add(r << 16 | g << 8 | b);
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");

        // The red ball at the centre of the view, lit: brighter towards the sun than away from it.
        var (br, bg, bb) = image[640, 360];
        Assert.True(br > 140 && bg < 70 && bb < 70, $"centre is {br},{bg},{bb}, not the red ball");
        Assert.True(Brightness(image[620, 330]) != Brightness(image[665, 395]), "the ball is flat: no lighting");

        // The title bar along the top, with light text in its middle.
        var (tr, tg, tb) = image[20, 20];
        Assert.True(tb > tr && tr < 90 && tg < 90, $"title bar is {tr},{tg},{tb}");
        Assert.True(CountLight(image, 420, 5, 860, 75) > 300, "no title text");
        Assert.Equal(0, CountLight(image, 20, 10, 300, 70));

        // The start button bottom-right: orange with its light caption.
        var (or, og, ob) = image[1050, 625];
        Assert.True(or > 180 && og is > 80 and < 150 && ob < 60, $"button is {or},{og},{ob}");
        Assert.True(CountLight(image, 1090, 630, 1190, 670) > 60, "no button caption");

        // The unusable button is drawn greyed out, not in its full blue (51, 140, 217).
        Assert.True(image[1050, 540].B < 190, $"locked button is {image[1050, 540]}");

        // The slider at the bottom centre, a quarter full: orange fill on the left, dark track on the right.
        var fill = image[470, 660];
        var track = image[760, 660];
        Assert.True(fill.R > 180 && fill.B < 80, $"slider fill is {fill}");
        Assert.True(track.R < 80 && track.G < 80, $"slider track is {track}");
    }

    [WindowFact]
    public void A_full_strength_vignette_covers_the_edges_and_leaves_the_middle_of_the_view_clear()
    {
        var image = Shoot("hit", "--scene Hit");
        // The red ball at the centre shows as in the plain yard, lit, not hidden under the blood colour.
        var (br, bg, bb) = image[640, 360];
        Assert.True(br > 140 && bg < 70 && bb < 70, $"centre is {br},{bg},{bb}, not the red ball");
        Assert.True(Brightness(image[620, 330]) != Brightness(image[665, 395]), "the ball is flat under the overlay");
        // Each edge, halfway along it, is the blood colour (80, 0, 0) or close to it.
        foreach (var (x, y) in new[] { (1, 360), (1278, 360), (640, 1), (640, 718) })
        {
            var (r, g, b) = image[x, y];
            Assert.True(Math.Abs(r - 80) < 12 && g < 12 && b < 12, $"edge pixel {x},{y} is {r},{g},{b}");
        }
    }

    [WindowFact]
    public void Quality_levels_change_the_picture()
    {
        var lowest = Shoot("q0", "--quality 0");
        var highest = Shoot("q5", "--quality 5");
        int differing = 0, total = 0;
        for (int y = 100; y < 600; y += 2)
            for (int x = 0; x < 1280; x += 2)
            {
                total++;
                var (r1, g1, b1) = lowest[x, y];
                var (r2, g2, b2) = highest[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 30) differing++;
            }
        Assert.True(differing > total / 50, $"only {differing} of {total} pixels differ");
    }

    [WindowFact]
    public void Static_level_geometry_is_merged_into_few_draw_calls()
    {
        var (code, output, errors) = WindowProcess.Run(App, $"--scene Town --frames 5 --fixed-dt 0.0166 --stats --data-dir {folder}", underXvfb: true);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var match = Regex.Match(output, @"draw calls (\d+) \(scene (\d+)");
        Assert.True(match.Success, output);
        // Two thousand static blocks, three walking people, sprites and UI.
        Assert.InRange(int.Parse(match.Groups[1].Value), 3, 40);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_display_the_game_says_so_and_exits_with_2(string? display)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        var (code, output, errors) = WindowProcess.Run("Harekat.dll", $"--frames 1 --data-dir {folder}", underXvfb: false, env);
        Assert.Equal(2, code);
        Assert.Equal("error: no display found; --headless runs without a window", errors.Trim());
        Assert.DoesNotContain(" at ", output + errors);
        Assert.Contains("no display found", File.ReadAllText(Path.Combine(folder, "harekat.log")));
    }

    [WindowFact]
    public void Brick_shows_its_pattern_where_a_bare_wall_of_the_same_colour_is_smooth_and_the_lowest_quality_draws_neither()
    {
        var patterned = Shoot("wall2", "--scene Wall --quality 2");
        double bare = Roughness(patterned, 80, 80, 560, 640), brick = Roughness(patterned, 720, 80, 1200, 640);
        Assert.True(brick > 4 * bare + 4, $"bare wall {bare:F1}, brick {brick:F1}");

        var flat = Shoot("wall0", "--scene Wall --quality 0");
        double flatBare = Roughness(flat, 80, 80, 560, 640), flatBrick = Roughness(flat, 720, 80, 1200, 640);
        Assert.True(flatBrick < 2 * flatBare + 2, $"at the lowest quality: bare wall {flatBare:F1}, brick {flatBrick:F1}");
    }

    [WindowFact]
    public void The_sun_casts_shadows_at_high_quality_and_not_below_it()
    {
        var shadowed = Shoot("shade3", "--scene Shade --quality 3");
        double shadeSide = MeanBrightness(shadowed, 80, 80, 560, 640), sunSide = MeanBrightness(shadowed, 720, 80, 1200, 640);
        Assert.True(shadeSide < 0.7 * sunSide, $"under the roof {shadeSide:F0}, in the sun {sunSide:F0}");

        var unshadowed = Shoot("shade2", "--scene Shade --quality 2");
        double left = MeanBrightness(unshadowed, 80, 80, 560, 640), right = MeanBrightness(unshadowed, 720, 80, 1200, 640);
        Assert.InRange(left / right, 0.85, 1.15);
    }

    [WindowFact]
    public void Edge_smoothing_blends_a_slanted_edge_and_leaves_flat_areas_alone()
    {
        // Medium draws without smoothing, High with it; every pixel off the plate's edge is pure black or white.
        var sharp = Shoot("edge2", "--scene Edge --quality 2");
        var smoothed = Shoot("edge3", "--scene Edge --quality 3");
        int sharpBlends = CountBlends(sharp), smoothedBlends = CountBlends(smoothed);
        // The edge crosses the whole view: smoothing leaves at least one blended pixel in most columns.
        Assert.True(sharpBlends < 40, $"{sharpBlends} blended pixels without smoothing");
        Assert.True(smoothedBlends > 640, $"only {smoothedBlends} blended pixels with smoothing (without: {sharpBlends})");
        foreach (var (x, y, bright) in new[] { (640, 150, true), (200, 80, true), (640, 620, false), (1100, 660, false) })
            Assert.True(bright ? Brightness(smoothed[x, y]) > 740 : Brightness(smoothed[x, y]) < 25, $"{x},{y} is {smoothed[x, y]} after smoothing");
    }

    [WindowFact]
    public void A_text_backdrop_is_a_plate_as_wide_as_the_words_and_a_text_without_one_has_none()
    {
        var image = Shoot("labels", "--scene Labels --quality 2");
        // The bare line (screen row 460) shows where the letters run; the plated one (row 260) is the same line.
        int left = int.MaxValue, right = -1;
        for (int y = 445; y <= 475; y++)
            for (int x = 0; x < image.Width; x++)
                if (Brightness(image[x, y]) < 400) { left = Math.Min(left, x); right = Math.Max(right, x); }
        Assert.True(right - left > 150, $"the bare line's letters run from {left} to {right}");
        foreach (var x in new[] { left - 10, right + 10 })
        {
            Assert.True(Brightness(image[x, 260]) < 25, $"beside the plated words, {x},260 is {image[x, 260]}");
            Assert.True(Brightness(image[x, 460]) > 740, $"beside the bare words, {x},460 is {image[x, 460]}");
        }
        // The plate hugs the words, not the box the text is laid out in, which spans the screen.
        foreach (var x in new[] { left - 80, right + 80 })
            Assert.True(Brightness(image[x, 260]) > 740, $"well off the words, {x},260 is {image[x, 260]}");
    }

    /// <summary>Pixels clearly between black and white.</summary>
    private static int CountBlends(PngImage image)
    {
        int blends = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Brightness(image[x, y]) is > 120 and < 645) blends++;
        return blends;
    }

    /// <summary>Mean brightness step between neighbouring pixels two apart: near 0 on a smooth face, large on a pattern.</summary>
    private static double Roughness(PngImage image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y += 3)
            for (int x = x0; x < x1; x += 3)
            {
                sum += Math.Abs(Brightness(image[x, y]) - Brightness(image[x + 2, y])) + Math.Abs(Brightness(image[x, y]) - Brightness(image[x, y + 2]));
                n++;
            }
        return sum / n;
    }

    private static double MeanBrightness(PngImage image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y1; y += 4)
            for (int x = x0; x < x1; x += 4)
            {
                sum += Brightness(image[x, y]);
                n++;
            }
        return sum / n;
    }

    private static int Brightness((byte R, byte G, byte B) c) => c.R + c.G + c.B;

    private static int CountLight(PngImage image, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 215 && g > 215 && b > 215) n++;
            }
        return n;
    }
}
