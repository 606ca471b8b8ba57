using System.Diagnostics;
using Harekat.Desktop.Rendering;
using Harekat.Desktop.Ui;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Diagnostics;

/// <summary>
/// Measures one view in one window two ways: the whole frame as the game runs it (world step,
/// renderer, UI) at each quality level asked for, and a bare raylib loop that draws only the meshes
/// the game's frame drew (the same culling, at the same resolution) with raylib's default shader and
/// material. Their ratio is the cost of everything our renderer adds over what any raylib game pays.
/// The runs take turns for several rounds and each reports its median round, so a burst of load from
/// elsewhere on the machine skews one round rather than one side. Each of our runs starts from the
/// view anew: the world goes on playing while it is measured, and a fight left running for the
/// whole probe ends in a death or a lost race, whose screen draws far less than the fight.
/// </summary>
internal static class RenderProbe
{
    /// <summary>
    /// One side's figures: its frame rate over the run, its frame time's median and 95th percentile, the
    /// processor time of the whole process per frame (the renderer's threads included: load from
    /// elsewhere stretches it far less than the clock), what its last frame drew.
    /// </summary>
    public sealed record Result(string Label, double FramesPerSecond, double MedianMs, double P95Ms, double CpuMs, RenderStats Stats)
    {
        /// <summary>Each part of the frame, when they were timed apart.</summary>
        public IReadOnlyList<PartTime> Parts { get; init; } = [];
    }

    /// <summary>
    /// Opens the window, boots the world with <paramref name="boot"/> (which plays it up to the view to
    /// measure) before each of our runs and measures it; the last result is the bare loop's. With
    /// <paramref name="parts"/> each level is then run once more with its passes timed apart.
    /// </summary>
    public static IReadOnlyList<Result> Run(RuntimeOptions runtimeOptions, Func<Runtime, bool> boot, int width, int height, double seconds,
        int[] qualityLevels, int rounds = 1, bool parts = false)
    {
        if (!DisplayProbe.HasDisplay()) throw new InvalidOperationException(DisplayProbe.NoDisplayMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Harekat render probe");
        Raylib.SetTargetFPS(0);
        var results = new List<Result>();
        try
        {
            using var runtime = new Runtime(runtimeOptions with { ScreenWidth = width, ScreenHeight = height });
            using var renderer = new SceneRenderer();
            using var ui = new UiRenderer();
            var bareMaterial = Raylib.LoadMaterialDefault();
            var runs = new List<Result>[qualityLevels.Length + 1];
            for (int i = 0; i < runs.Length; i++) runs[i] = new List<Result>();
            var times = new List<double>();
            var meshes = new List<Mesh>();
            for (int round = 0; round < Math.Max(1, rounds); round++)
            {
                for (int i = 0; i < qualityLevels.Length; i++)
                {
                    Reach(runtime, boot);
                    runtime.Quality.Level = qualityLevels[i];
                    runs[i].Add(Measure($"ours, {runtime.Quality.Current.Name}", seconds, times, () => OurFrame(runtime, renderer, ui, width, height),
                        () => renderer.Stats with { UiDrawCalls = ui.DrawCalls }));
                    // The bare loop draws what the game's frame drew at the highest level asked for (the
                    // farthest view), at once: the next run's new start makes the level's meshes anew.
                    if (qualityLevels[i] != qualityLevels.Max()) continue;
                    meshes.Clear();
                    renderer.CollectMeshes(runtime, meshes);
                    var camera = renderer.LastCamera;
                    runs[^1].Add(Measure("bare raylib loop, same meshes", seconds, times, () => BareFrame(meshes, bareMaterial, camera),
                        () => new RenderStats { SceneDrawCalls = meshes.Count }));
                }
            }
            foreach (var run in runs) results.Add(Median(run));
            if (parts)
                for (int i = 0; i < qualityLevels.Length; i++)
                {
                    Reach(runtime, boot);
                    runtime.Quality.Level = qualityLevels[i];
                    results[i] = results[i] with { Parts = TimeParts(runtime, renderer, ui, width, height, seconds) };
                }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return results;
    }

    private static void Reach(Runtime runtime, Func<Runtime, bool> boot)
    {
        if (!boot(runtime)) throw new InvalidOperationException("The view to measure could not be reached");
    }

    private static Result Median(List<Result> runs)
    {
        // Sorts slowest first and takes the middle run whole, so its stats belong to the reported
        // rate. An even count takes the faster of the middle two: with 2 rounds, the better one.
        runs.Sort(static (a, b) => a.FramesPerSecond.CompareTo(b.FramesPerSecond));
        return runs[runs.Count / 2];
    }

    private static Result Measure(string label, double seconds, List<double> times, Action frame, Func<RenderStats> stats)
    {
        for (int i = 0; i < 30; i++) frame();
        times.Clear();
        var cpu = Environment.CpuUsage.TotalTime;
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            var now = clock.Elapsed;
            times.Add((now - last).TotalMilliseconds);
            last = now;
        }
        double fps = times.Count / clock.Elapsed.TotalSeconds;
        double cpuMs = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds / times.Count;
        times.Sort();
        return new Result(label, fps, times[times.Count / 2], times[Math.Min(times.Count - 1, (int)(times.Count * 0.95))], cpuMs, stats());
    }

    private static void OurFrame(Runtime runtime, SceneRenderer renderer, UiRenderer ui, int width, int height)
    {
        var timer = renderer.Timer;
        timer?.Begin();
        runtime.Frame(1f / 60f);
        timer?.Mark(FramePart.WorldStep);
        Raylib.BeginDrawing();
        renderer.Draw(runtime, width, height);
        ui.Draw(runtime, height);
        timer?.Mark(FramePart.Ui);
        Raylib.EndDrawing();
        timer?.Mark(FramePart.Present);
        timer?.End();
    }

    private static IReadOnlyList<PartTime> TimeParts(Runtime runtime, SceneRenderer renderer, UiRenderer ui, int width, int height, double seconds)
    {
        var timer = new PassTimer();
        renderer.Timer = timer;
        for (int i = 0; i < 30; i++) OurFrame(runtime, renderer, ui, width, height);
        timer.Clear();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) OurFrame(runtime, renderer, ui, width, height);
        renderer.Timer = null;
        return timer.Figures();
    }

    private static void BareFrame(List<Mesh> meshes, Material material, Camera3D camera)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        // The identity transform leaves the vertices where the mesh data puts them.
        foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
