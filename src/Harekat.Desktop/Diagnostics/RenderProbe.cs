using System.Diagnostics;
using Harekat.Desktop.Rendering;
using Harekat.Desktop.Ui;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Diagnostics;

/// <summary>
/// Measures one scene in one window two ways: the whole frame as the game runs it (world step,
/// renderer, UI), and a bare raylib loop that only draws the same meshes with the same shader and
/// camera. Their ratio is the cost of everything our renderer adds. The runs take turns for several
/// rounds and each reports its median, so a burst of load from elsewhere on the machine skews one
/// round rather than one side.
/// </summary>
internal static class RenderProbe
{
    public sealed record Result(string Label, double FramesPerSecond, RenderStats Stats);

    public static IReadOnlyList<Result> Run(RuntimeOptions runtimeOptions, string scene, int width, int height, double seconds, int[] qualityLevels, int rounds = 1)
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
            runtime.Boot(scene);
            var runs = new List<Result>[qualityLevels.Length + 1];
            for (int i = 0; i < runs.Length; i++) runs[i] = new List<Result>();
            for (int round = 0; round < Math.Max(1, rounds); round++)
            {
                for (int i = 0; i < qualityLevels.Length; i++)
                {
                    runtime.Quality.Level = qualityLevels[i];
                    runs[i].Add(Ours(runtime, renderer, ui, width, height, seconds));
                }
                var meshes = new List<Mesh>();
                renderer.CollectMeshes(runtime, meshes);
                runs[^1].Add(Bare(meshes, renderer.Material, renderer.LastCamera, seconds));
            }
            foreach (var run in runs) results.Add(Median(run));
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return results;
    }

    private static Result Median(List<Result> runs)
    {
        runs.Sort(static (a, b) => a.FramesPerSecond.CompareTo(b.FramesPerSecond));
        return runs[runs.Count / 2];
    }

    private static Result Ours(Runtime runtime, SceneRenderer renderer, UiRenderer ui, int width, int height, double seconds)
    {
        for (int i = 0; i < 30; i++) OurFrame(runtime, renderer, ui, width, height);
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            OurFrame(runtime, renderer, ui, width, height);
            frames++;
        }
        var stats = renderer.Stats;
        stats.UiDrawCalls = ui.DrawCalls;
        return new Result($"ours, {runtime.Quality.Current.Name}", frames / clock.Elapsed.TotalSeconds, stats);
    }

    private static void OurFrame(Runtime runtime, SceneRenderer renderer, UiRenderer ui, int width, int height)
    {
        runtime.Frame(1f / 60f);
        Raylib.BeginDrawing();
        renderer.Draw(runtime, width, height);
        ui.Draw(runtime, height);
        Raylib.EndDrawing();
    }

    private static Result Bare(List<Mesh> meshes, Material material, Camera3D camera, double seconds)
    {
        for (int i = 0; i < 30; i++) BareFrame(meshes, material, camera);
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            BareFrame(meshes, material, camera);
            frames++;
        }
        return new Result("bare raylib loop, same meshes", frames / clock.Elapsed.TotalSeconds, new RenderStats { SceneDrawCalls = meshes.Count });
    }

    private static void BareFrame(List<Mesh> meshes, Material material, Camera3D camera)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
