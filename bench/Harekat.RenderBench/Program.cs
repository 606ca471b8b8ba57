using System.Globalization;
using Harekat.Desktop.Diagnostics;
using Harekat.Engine;
using Harekat.Game.Scenes;

// Frame rate, frame time (median and 95th percentile) and draw calls of each scene's busiest view
// (the moment photographer's moments, played up to headless) through our renderer at each quality
// level, then through a bare raylib loop of the meshes our frame drew, with raylib's default shader;
// the runs take turns for a few rounds and each prints its median round. Run under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Harekat.RenderBench -- [moment] [seconds] [rounds] [levels]
// where moment is one of the moments (every scene's busiest, each in its own window, when left out
// or "all") and levels lists the quality levels to run, e.g. 2,3 (all six when left out). A fifth
// argument "parts" then times each level's passes apart (world step, shadow, solid world, sky, sprites,
// first-person layer, post pass, UI, present), each waited for on the GPU, and prints each one's median
// on the clock and its mean processor time (ms/ms). "cpu" is the processor time of the whole process per
// frame, the renderer's threads included: on a loaded machine it moves far less than the clock.
// Each run starts from the moment anew and the world goes on playing while it is measured, so every
// run sees the same stretch of the fight; the passes are timed after the rounds, from the moment again.
//   ... -- window   opens a bare Raylib-cs window, draws one frame and prints how long after launch it was shown,
// to set beside the game's own "First frame shown" log line.
string which = args.Length > 0 ? args[0] : "all";
if (which == "window") return BareWindow.Run();
double seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3;
int rounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
int[] levels = args.Length > 3 ? args[3].Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray() : [0, 1, 2, 3, 4, 5];
bool parts = args.Length > 4 && args[4] == "parts";
var views = which == "all" ? Moments.Busiest : [(which, which)];
if (views.Any(v => !Moments.All.ContainsKey(v.Moment)))
{
    Console.Error.WriteLine($"usage: [moment|all] [seconds] [rounds] [levels]; moments: {string.Join(", ", Moments.All.Keys)}");
    return 2;
}
foreach (var (scene, name) in views)
{
    var moment = Moments.All[name];
    var dataDir = Path.Combine(Path.GetTempPath(), "harekat-renderbench-" + Environment.ProcessId);
    var options = new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false };
    var results = RenderProbe.Run(options, runtime =>
    {
        runtime.Scenes.BuildOnWorker = false;
        if (!runtime.Boot(moment.Scene)) return false;
        moment.Script(new Script(runtime));
        return true;
    }, 1280, 720, seconds, levels, rounds, parts);
    var bare = results[^1];
    Console.WriteLine($"{scene} ({name}) at 1280x720, median of {rounds} runs of {seconds} s each, load {Load()}");
    foreach (var r in results)
    {
        Console.WriteLine($"  {r.Label,-30} {r.FramesPerSecond,7:F1} fps {r.FramesPerSecond / bare.FramesPerSecond,5:F2} of bare  median {r.MedianMs,5:F1} ms  p95 {r.P95Ms,5:F1} ms  cpu {r.CpuMs,5:F1} ms  draw calls {r.Stats.DrawCalls,3} (scene {r.Stats.SceneDrawCalls}, ui {r.Stats.UiDrawCalls})  vertices {r.Stats.Vertices}");
        if (r.Parts.Count > 0) Console.WriteLine("      " + string.Join("  ", r.Parts.Select(p => FormattableString.Invariant($"{p.Part} {p.Milliseconds:F2}/{p.CpuMilliseconds:F2}"))));
    }
    try { Directory.Delete(dataDir, true); } catch (IOException) { }
}
return 0;

// The machine's one-minute load average, where the system tells it.
static string Load()
{
    try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
    catch (IOException) { return "unknown"; }
}
