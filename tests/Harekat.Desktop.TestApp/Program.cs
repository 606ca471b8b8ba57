/*
 * Reads the arguments into locals that hold defaults, then opens a window on one showcase scene.
 * Most values travel in the two options records, while the quality level is set on the runtime in
 * the start callback. The exit code is the runner's, or 2 for an unknown option.
 */
using System.Globalization;
using Harekat.Desktop;
using Harekat.Desktop.TestApp.Showcase;
using Harekat.Engine;

// Runs a showcase scene in a window, for the window tests: --scene NAME --frames N --screenshot FILE
// --size WxH --quality LEVEL --fixed-dt S --data-dir DIR. Log lines go to standard output.
string scene = "Yard", dataDir = Path.Combine(Path.GetTempPath(), "harekat-showcase-" + Environment.ProcessId);
string? screenshot = null;
int? frames = null;
int quality = 3, width = 1280, height = 720;
float? fixedDt = null;
bool stats = false;
for (int i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop's own step passes it: "--frames 5" at index 0 leaves i
    // at 1.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--scene": scene = Next(); break;
        case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--screenshot": screenshot = Next(); break;
        case "--quality": quality = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        // The invariant culture reads "0.016" alike on systems that write a decimal comma.
        case "--fixed-dt": fixedDt = float.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--data-dir": dataDir = Next(); break;
        case "--stats": stats = true; break;
        case "--size":
            var parts = Next().Split('x');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

var options = new DesktopOptions { Width = width, Height = height, Frames = frames, Screenshot = screenshot, FixedDt = fixedDt, ShowStats = stats };
var runtimeOptions = new RuntimeOptions { Scenes = ShowcaseScenes.CreateTable(), DataDirectory = dataDir };
return DesktopRunner.Run(options, runtimeOptions, runtime =>
{
    // Set before Boot, so the level is in place when the scene starts.
    runtime.Quality.Level = quality;
    return runtime.Boot(scene);
});
