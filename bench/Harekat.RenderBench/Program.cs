using System.Globalization;
using Harekat.Desktop.Diagnostics;
using Harekat.Desktop.TestApp.Showcase;
using Harekat.Engine;

// Frame rate and draw calls of a showcase scene through our renderer at each quality level, then
// through a bare raylib loop of the same meshes, in one window; the runs take turns for a few rounds
// and each prints its median. Run under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Harekat.RenderBench -- [Town|Yard] [seconds] [rounds] [levels]
// where levels lists the quality levels to run, e.g. 2,3 (all six when left out).
string scene = args.Length > 0 ? args[0] : "Town";
double seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 3;
int rounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
int[] levels = args.Length > 3 ? args[3].Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray() : [0, 1, 2, 3, 4, 5];
var dataDir = Path.Combine(Path.GetTempPath(), "harekat-renderbench-" + Environment.ProcessId);
var options = new RuntimeOptions { Scenes = ShowcaseScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false };
var results = RenderProbe.Run(options, scene, 1280, 720, seconds, levels, rounds);
var bare = results[^1];
Console.WriteLine($"scene {scene} at 1280x720, median of {rounds} runs of {seconds} s each");
foreach (var r in results)
    Console.WriteLine($"{r.Label,-32} {r.FramesPerSecond,8:F1} fps  {r.FramesPerSecond / bare.FramesPerSecond,5:F2} of bare  draw calls {r.Stats.DrawCalls} (scene {r.Stats.SceneDrawCalls}, ui {r.Stats.UiDrawCalls})  moving shapes {r.Stats.MovingShapes}  sprites {r.Stats.Sprites}  vertices {r.Stats.Vertices}");
try { Directory.Delete(dataDir, true); } catch (IOException) { }
