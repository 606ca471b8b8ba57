using System.Diagnostics;
using System.Text;
using Harekat.Engine;

namespace Harekat;

/// <summary>
/// Plays a recording back frame by frame, from the settings it was recorded with, and prints a hash
/// of the game state at every whole second of game time and at the end. Headless it runs as fast as
/// it can; in a window it runs at the recorded pace, the view, the HUD and the sound as they were,
/// and Esc (or closing the window) stops it.
/// </summary>
public static class ReplayRunner
{
    public static int Run(GameOptions options, RuntimeOptions runtimeOptions)
    {
        var log = runtimeOptions.Log ?? new Log();
        InputReplay replay;
        try { replay = InputReplay.Open(options.Replay!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Error($"The recording '{options.Replay}' can't be played: {e.Message}");
            return ExitCodes.Environment;
        }
        using var _ = replay;
        var header = replay.Header;
        if (header.Version != GameVersion.Full)
        {
            var madeBy = header.Version == null ? "an earlier build of Harekat, from before recordings named theirs" : "Harekat " + header.Version;
            log.Info($"This recording was made by {madeBy}, and this is {GameVersion.Full}: it plays, but may not play the same.");
        }

        if (HeaderProblem(header) is { } problem)
        {
            log.Error($"The recording '{options.Replay}' can't be played: {problem}");
            return ExitCodes.Environment;
        }

        // A store of its own, holding what the recorded run started with, so every replay starts alike.
        ReplayFolder folder;
        try { folder = ReplayFolder.Create(runtimeOptions.DataDirectory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return CantKeepSettings(log, runtimeOptions, e); }
        using (folder)
        {
            try
            {
                using var store = GuardedFile.OpenWrite(Path.Combine(folder.Path, KeyValueStore.FileName), folder.Path, FileMode.CreateNew);
                store.Write(Encoding.UTF8.GetBytes(header.Store));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return CantKeepSettings(log, runtimeOptions, e); }
            var replayOptions = runtimeOptions with
            {
                DataDirectory = folder.Path,
                Seed = options.Seed ?? header.Seed,
                ScreenWidth = header.Width,
                ScreenHeight = header.Height,
                AdBehaviour = header.Ads,
            };
            return options.Headless ? Headless(replay, replayOptions, log) : InWindow(options, replay, replayOptions, log);
        }
    }

    private static int CantKeepSettings(Log log, RuntimeOptions runtimeOptions, Exception e)
    {
        log.Error($"The replay can't keep its settings in the data directory '{runtimeOptions.DataDirectory}': {e.Message}");
        return ExitCodes.Environment;
    }

    /// <summary>What in the header the command line would not take either; null when it is all in range.</summary>
    private static string? HeaderProblem(RecordingHeader header)
    {
        if (!CommandLine.SizeInRange(header.Width, header.Height))
            return $"its screen of {header.Width}x{header.Height} pixels is outside the sizes the game runs at ({CommandLine.SizeRange})";
        if (Array.IndexOf(AdNetworkModes.Names, header.Ads) < 0) return $"its advertising mode '{Shortened(header.Ads)}' is not one of {string.Join(", ", AdNetworkModes.Names)}";
        if (header.Scene.Length > MaxSceneNameLength) return $"its scene name is {header.Scene.Length} characters long, longer than any scene's";
        if (Encoding.UTF8.GetByteCount(header.Store) > new StoreOptions().MaxFileBytes) return "its starting settings are larger than a settings file may be";
        return null;
    }

    private const int MaxSceneNameLength = 256;

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static int Headless(InputReplay replay, RuntimeOptions options, Log log)
    {
        using var host = new HeadlessHost(options);
        var runtime = host.Runtime;
        runtime.Scenes.BuildOnWorker = false;
        if (!GameBoot.Start(runtime, replay.Header.Scene)) return ExitCodes.Environment;
        var hashes = new StateHashLines(runtime);
        try
        {
            while (!runtime.QuitRequested && replay.Next(runtime.Input, out float frameTime))
            {
                runtime.Frame(frameTime);
                hashes.Frame();
            }
        }
        catch (FormatException e)
        {
            log.Error($"The recording stops early: {e.Message}");
            return ExitCodes.Environment;
        }
        hashes.End();
        return ExitCodes.Ok;
    }

    /// <summary>
    /// The window at the recorded size; each frame takes the recording's input and frame time in place
    /// of the window's, and waits out what is left of the recorded time so the run plays at its own pace.
    /// </summary>
    private static int InWindow(GameOptions options, InputReplay replay, RuntimeOptions runtimeOptions, Log log)
    {
        StateHashLines? hashes = null;
        bool damaged = false, ended = false;
        var clock = new Stopwatch();
        double recorded = 0;
        var desktop = GameBoot.CreateDesktopOptions(options) with
        {
            Width = replay.Header.Width,
            Height = replay.Header.Height,
            Playback = (input, viewer) =>
            {
                if (viewer.GetKeyDown(Key.Escape)) return null;
                float frameTime;
                try
                {
                    if (!replay.Next(input, out frameTime)) return null;
                }
                catch (FormatException e)
                {
                    log.Error($"The recording stops early: {e.Message}");
                    damaged = true;
                    return null;
                }
                if (!clock.IsRunning) clock.Start();
                recorded += frameTime;
                double ahead = recorded - clock.Elapsed.TotalSeconds;
                if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(ahead, 1)));
                return frameTime;
            },
            AfterFrame = () =>
            {
                hashes?.Frame();
                // The end's hash is taken as the headless replay takes it: after the last frame, before it is drawn.
                if (replay.Finished && !ended)
                {
                    hashes?.End();
                    ended = true;
                }
            },
        };
        int code = Desktop.DesktopRunner.Run(desktop, runtimeOptions, runtime =>
        {
            runtime.Scenes.BuildOnWorker = false;
            hashes = new StateHashLines(runtime);
            return GameBoot.Start(runtime, replay.Header.Scene);
        });
        if (code != ExitCodes.Ok) return code;
        return damaged ? ExitCodes.Environment : ExitCodes.Ok;
    }
}
