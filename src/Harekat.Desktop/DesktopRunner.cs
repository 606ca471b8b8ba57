using System.Diagnostics;
using Harekat.Desktop.Audio;
using Harekat.Desktop.Input;
using Harekat.Desktop.Rendering;
using Harekat.Desktop.Ui;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop;

/// <summary>
/// Runs a world in a desktop window: the same runtime the headless host steps, fed with the
/// window's input and measured frame time, drawn by the scene and UI renderers, heard through the
/// sound device when one opens.
/// </summary>
public static class DesktopRunner
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;
    /// <summary>Exit code when the boot refuses to start (an unknown scene: the command line's fault).</summary>
    public const int BootRefusedExitCode = 2;

    /// <summary>Opens the window, boots the world with <paramref name="boot"/> and runs it; returns the exit code.</summary>
    public static int Run(DesktopOptions options, RuntimeOptions runtimeOptions, Func<Runtime, bool> boot)
    {
        if (!DisplayProbe.HasDisplay()) return NoDisplay(runtimeOptions.Log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The typeface's glyphs are drawn on a worker while the window opens.
        var glyphs = Task.Run(UiFont.Rasterise);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) return NoDisplay(runtimeOptions.Log);
        _ = Launch.Elapsed;
        options.StartPicture?.DrawBackdrop();
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            GameIcon.SetOnWindow();
            Raylib.SetWindowMinSize(320, 180);
            using var runtime = new Runtime(runtimeOptions with { ScreenWidth = Raylib.GetScreenWidth(), ScreenHeight = Raylib.GetScreenHeight() });
            runtime.Display.VSync = options.VSync;
            PickStartQuality(runtime);
            return RunWorld(options, runtime, boot, glyphs.GetAwaiter().GetResult());
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Time since the process was started, for the log's line on how soon the first frame showed.</summary>
    private static class Launch
    {
        private static readonly DateTime Start = StartTime();
        public static TimeSpan Elapsed => DateTime.Now - Start;

        // Where the system won't say when the process started, the figure counts from the window's opening.
        private static DateTime StartTime()
        {
            try { return Process.GetCurrentProcess().StartTime; }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return DateTime.Now; }
        }
    }

    /// <summary>Quality level Medium: where a renderer that draws on the CPU starts, before any level is stored or measured.</summary>
    public const int SoftwareStartLevel = 2;

    /// <summary>
    /// The level the world starts at, from what draws the window: a software renderer starts at
    /// Medium, any other at the renderer's own default. A stored level (the player's choice) is
    /// applied over it when the first scene starts.
    /// </summary>
    private static void PickStartQuality(Runtime runtime)
    {
        string? renderer = GlRenderer.Name();
        runtime.Log.Info($"Renderer: {renderer ?? "unknown"}");
        if (GlRenderer.IsSoftware()) runtime.Quality.Level = Math.Min(runtime.Quality.Level, SoftwareStartLevel);
    }

    private static int RunWorld(DesktopOptions options, Runtime runtime, Func<Runtime, bool> boot, UiFont.Glyphs glyphs)
    {
        using var ui = new UiRenderer(new UiFont(glyphs));
        // The window shows the loading picture at once; the scene renderer's programs and the first scene take a while yet.
        options.StartPicture?.Draw(ui.Font);
        using var scene = new SceneRenderer();
        if (!scene.ShaderReady) runtime.Log.Error("The world shader did not compile; shapes are drawn unlit");
        var input = new InputBridge();
        var sound = RaylibSoundDevice.Open(runtime.Log);
        try
        {
            if (sound != null) runtime.Audio.Device = sound;
            return boot(runtime) ? Loop(options, runtime, scene, ui, input, sound) : BootRefusedExitCode;
        }
        finally
        {
            runtime.Audio.Device = NullSoundDevice.Instance;
            sound?.Dispose();
        }
    }

    private static int Loop(DesktopOptions options, Runtime runtime, SceneRenderer scene, UiRenderer ui, InputBridge input, RaylibSoundDevice? sound)
    {
        var stats = new FrameStats();
        var display = new DisplayState(options.VSync);
        // The frame cap is kept here rather than by raylib, so that the time a frame took to make is
        // known apart from the time it then waited.
        Raylib.SetTargetFPS(0);
        var work = new Stopwatch();
        var period = Stopwatch.StartNew();
        long frame = 0;
        int exitCode = 0;
        // Played back, the window's keys are the viewer's, not the game's.
        var windowInput = options.Playback != null ? new Harekat.Engine.InputState() : runtime.Input;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            work.Restart();
            display.Apply(runtime.Display);
            int fps = runtime.Display.Limit(runtime.Clock.TargetFrameRate);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            runtime.Screen.Width = width;
            runtime.Screen.Height = height;

            input.Read(windowInput, height);
            // Read from the frame's input, so a tap of F12 shorter than a frame keeps its picture too.
            bool screenshotAsked = windowInput.GetKeyDown(Harekat.Engine.Key.F12);
            float frameTime = options.FixedDt ?? Raylib.GetFrameTime();
            if (options.Playback != null)
            {
                if (options.Playback(runtime.Input, windowInput) is not { } played) break;
                frameTime = played;
                windowInput.EndFrame();
            }
            options.BeforeFrame?.Invoke(runtime.Input, frameTime);
            runtime.Frame(frameTime);
            options.AfterFrame?.Invoke();
            sound?.Update();

            Raylib.BeginDrawing();
            scene.Draw(runtime, width, height);
            ui.Draw(runtime, height);
            frame++;
            bool last = (options.Frames != null && frame >= options.Frames) || runtime.QuitRequested;
            if (last && options.Screenshot != null && !SaveScreenshot(options.Screenshot, within: null, runtime.Log)) exitCode = 1;
            // F12 keeps the frame as it is drawn, for the player and for the window tests that drive the game.
            if (screenshotAsked) SaveScreenshot(ScreenshotPath(runtime.Options.DataDirectory, frame), runtime.Options.DataDirectory, runtime.Log);
            Raylib.EndDrawing();
            if (frame == 1) runtime.Log.Info($"First frame shown {Launch.Elapsed.TotalMilliseconds:F0} ms after launch");
            float worked = (float)work.Elapsed.TotalSeconds;
            // A fixed frame time (screenshots, recordings) says the run is not about its speed.
            runtime.Clock.WorkTime = options.FixedDt == null ? worked : 0;
            if (options.ShowStats) stats.Report(scene.Stats, ui.DrawCalls, worked, runtime.Quality, runtime.Scenes.ActiveSceneName, force: last);
            if (fps > 0 && period.Elapsed.TotalSeconds < 1.0 / fps) Raylib.WaitTime(1.0 / fps - period.Elapsed.TotalSeconds);
            period.Restart();
        }
        return exitCode;
    }

    /// <summary>
    /// Reads the frame just drawn (before it is shown) and writes it as PNG through the game's file rule
    /// (<paramref name="within"/>: the data directory a shot of F12 must stay in; null for a file the
    /// player named); false, with one line, when it can't.
    /// </summary>
    private static bool SaveScreenshot(string path, string? within, Log log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var png = ScreenAsPng() ?? throw new IOException("the picture could not be made");
            using (var file = GuardedFile.OpenWrite(full, within, FileMode.Create)) file.Write(png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        log.Info($"Screenshot saved to {full}");
        return true;
    }

    /// <summary>The frame just drawn as the bytes of a PNG file; null when raylib can't make one.</summary>
    private static unsafe byte[]? ScreenAsPng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            fixed (byte* type = ".png"u8)
            {
                byte* data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (data == null || size <= 0) return null;
                try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
                finally { Raylib.MemFree(data); }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>"screenshots/harekat-…-0001234.png" in the data folder, numbered by frame so a run's shots sort in order.</summary>
    internal static string ScreenshotPath(string dataDirectory, long frame) =>
        Path.Combine(dataDirectory, "screenshots", $"harekat-{DateTime.Now:yyyyMMdd-HHmmss}-{frame:D7}.png");

    /// <summary>Says so in the host's log when it has one (so the log file holds it too), else on the console.</summary>
    private static int NoDisplay(Log? log)
    {
        if (log != null) log.Error(DisplayProbe.NoDisplayMessage);
        else Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
        return NoDisplayExitCode;
    }

    /// <summary>Once a second, one line with the frame rate, the work time's 95th percentile, the draw calls per frame, the quality in force and the scene.</summary>
    private sealed class FrameStats
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private readonly List<float> work = new(1024);

        public void Report(RenderStats scene, int uiCalls, float worked, QualitySettings quality, string sceneName, bool force)
        {
            work.Add(worked);
            if (clock.Elapsed.TotalSeconds < 1 && !force) return;
            work.Sort();
            float p95 = work[Math.Min(work.Count - 1, (int)(work.Count * 0.95f))] * 1000;
            string chosen = quality.Current.Name + (quality.ViewScale < 1 ? $" at {quality.ViewScale:0.##} of its resolution" : "") + (quality.Auto ? " (Auto)" : "");
            Console.WriteLine($"fps {work.Count / clock.Elapsed.TotalSeconds:F1}, p95 {p95:F1} ms, draw calls {scene.SceneDrawCalls + uiCalls} (scene {scene.SceneDrawCalls}, ui {uiCalls}), moving shapes {scene.MovingShapes}, sprites {scene.Sprites}, vertices {scene.Vertices}, quality {chosen}, scene {sceneName}");
            work.Clear();
            clock.Restart();
        }
    }
}
