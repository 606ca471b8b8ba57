using System.Globalization;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;
using Harekat.Game.Options;
using Harekat.Game.Scenes;

namespace Harekat.Desktop.Tests;

/// <summary>
/// Every level's heads-up display, and the final scene's, built as the game builds it in a small 4:3
/// window and in a large 16:9 one, in both languages: no two of its parts cover each other, and every
/// text fits its box at the width the window's own font draws it, with the longest words it may show.
/// The touch controls (sticks, jump, reload, door buttons), shown only while touch is in use, and the
/// marks that move with the world (the objective's marker, the damage direction) are left out.
/// </summary>
public sealed class HudLayoutTests
{
    public static TheoryData<string, int, int, GameLanguage> Cases()
    {
        var data = new TheoryData<string, int, int, GameLanguage>();
        foreach (var scene in new[] { SceneIds.LevelOne, SceneIds.LevelTwo, SceneIds.LevelThree, SceneIds.LevelFour, SceneIds.Final })
            foreach (var (w, h) in new[] { (800, 600), (1920, 1080) })
                foreach (var language in new[] { GameLanguage.Türkçe, GameLanguage.English })
                    data.Add(scene, w, h, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_two_parts_of_the_hud_overlap_and_every_text_fits_its_box(string scene, int width, int height, GameLanguage language)
    {
        var folder = Path.Combine(Path.GetTempPath(), "harekat-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost(new RuntimeOptions
            {
                Scenes = GameScenes.CreateTable(),
                DataDirectory = folder,
                ScreenWidth = width,
                ScreenHeight = height,
                LogToConsole = false,
            });
            host.Runtime.Scenes.BuildOnWorker = false;
            Texts.Use(language);
            PlayerSettings.ShowFps = true;
            Assert.True(host.Boot(scene));
            host.Step(3);

            var parts = Parts(host.Runtime);
            Assert.True(parts.Count > 5, $"only {parts.Count} parts found");
            var faults = new List<string>();
            for (int i = 0; i < parts.Count; i++)
                for (int j = i + 1; j < parts.Count; j++)
                    if (Overlap(parts[i], parts[j]) is { } o) faults.Add(o);
            foreach (var text in parts.OfType<Text>())
                foreach (var content in Contents(text, language))
                    if (Misfit(text, content) is { } m) faults.Add(m);
            Assert.True(faults.Count == 0, $"{scene} at {width}x{height} in {language}:\n" + string.Join("\n", faults));
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>The display's parts: its texts, gauges, icons and the buttons that show on the desktop.</summary>
    private static List<Graphic> Parts(Runtime runtime)
    {
        var left = new HashSet<Graphic>();
        foreach (var fade in runtime.FindComponents<TouchControlsFade>()) left.UnionWith(fade.graphics);
        var moving = new[] { "HedefIsareti", "HasarYonu", "Nisangah" };
        var parts = new List<Graphic>();
        foreach (var canvasName in new[] { "Canva", "SistemCanvas" })
        {
            var canvas = runtime.FindByName(canvasName);
            Assert.NotNull(canvas);
            var found = new List<Graphic>();
            canvas.GetComponentsInChildren(found, includeInactive: true);
            foreach (var g in found)
            {
                if (left.Contains(g) || Under(g, moving) || g.GameObject == canvas) continue;
                // A gauge counts as one part; the pieces of a part are its own.
                if (g.GetComponentInParent<Slider>() is { } slider && slider.GameObject != g.GameObject) continue;
                if (g is Image { Color.A: 0 } && g.GetComponent<Slider>() == null) continue;
                if (g is Text && g.GetComponentInParent<Selectable>() != null) continue;
                if (g.Transform.Parent?.GameObject.GetComponent<Image>() is { Color.A: > 0 }) continue; // a piece of an icon or a plate
                parts.Add(g);
            }
        }
        if (runtime.FindByName("PauseButton")?.GetComponent<Image>() is { } pause) parts.Add(pause);
        return parts;
    }

    private static bool Under(Graphic g, string[] names)
    {
        for (var t = g.Transform; t != null; t = t.Parent)
            if (names.Contains(t.GameObject.Name)) return true;
        return false;
    }

    private static bool Nested(Graphic a, Graphic b)
    {
        for (var t = a.Transform.Parent; t != null; t = t.Parent) if (t == b.Transform) return true;
        for (var t = b.Transform.Parent; t != null; t = t.Parent) if (t == a.Transform) return true;
        return false;
    }

    private static string? Overlap(Graphic a, Graphic b)
    {
        if (Nested(a, b)) return null;
        var ra = a.Rect!.ScreenRect;
        var rb = b.Rect!.ScreenRect;
        float w = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
        float h = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
        return w > 0.5f && h > 0.5f ? $"{Name(a)} {Describe(ra)} overlaps {Name(b)} {Describe(rb)}" : null;
    }

    /// <summary>What the text may show: its words now, and for the lines that change, the longest they can hold.</summary>
    private static IEnumerable<string> Contents(Text text, GameLanguage language)
    {
        var table = Texts.Table(language);
        string name = text.GameObject.Name;
        if (name == "Gorev")
            return table.Where(e => e.Key.Contains("objective", StringComparison.OrdinalIgnoreCase) || e.Key.Contains(".line", StringComparison.Ordinal))
                .Select(e => Format(e.Value, 3)).Append(text.Content);
        if (name.StartsWith("Altyazi", StringComparison.Ordinal))
        {
            string[] sides = ["caption.ahead", "caption.behind", "caption.left", "caption.right"];
            var sounds = table.Where(e => e.Key.StartsWith("caption.", StringComparison.Ordinal) && !sides.Contains(e.Key)).Select(e => e.Value);
            return sounds.SelectMany(sound => sides.Select(side => "[" + sound + ", " + table[side] + "]"));
        }
        if (name == "Mesaj") return table.Where(e => e.Key.StartsWith("msg.", StringComparison.Ordinal)).Select(e => Format(e.Value, 99));
        if (name == "FpsText") return ["240 FPS"];
        if (name == "AlarmSayaci") return ["20"];
        return text.Content.Length > 0 ? [text.Content] : [];
    }

    private static string Format(string value, int n) => value.Contains("{0}") ? string.Format(CultureInfo.InvariantCulture, value, n) : value;

    private static string? Misfit(Text text, string content)
    {
        var size = text.Rect!.Size;
        var font = FontTables.Ui;
        var lines = (text.Wrap ? TextFitting.Wrap(content, size.X, s => font.Measure(s, text.FontSize)) : content).Split('\n');
        float widest = lines.Max(l => font.Measure(l, text.FontSize));
        float tall = lines.Length * text.FontSize * 1.15f;
        if (widest <= size.X + 0.5f && tall <= size.Y + 0.5f) return null;
        return $"{Name(text)} holds {size.X:F0}x{size.Y:F0}, but \"{content}\" needs {widest:F0}x{tall:F0}";
    }

    private static string Name(Graphic g) => g.GameObject.Name;

    private static string Describe(ScreenRect r) => $"({r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0})";
}
