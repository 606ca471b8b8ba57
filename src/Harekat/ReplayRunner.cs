using System.Text;
using Harekat.Engine;

namespace Harekat;

/// <summary>
/// Plays a recording back headless, frame by frame, from the settings it was recorded with, and
/// prints a hash of the game state at every whole second of game time and at the end.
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
            using var host = new HeadlessHost(runtimeOptions with
            {
                DataDirectory = folder.Path,
                Seed = options.Seed ?? header.Seed,
                ScreenWidth = header.Width,
                ScreenHeight = header.Height,
                AdBehaviour = header.Ads,
            });
            var runtime = host.Runtime;
            runtime.Scenes.BuildOnWorker = false;
            if (!GameBoot.Start(runtime, header.Scene)) return ExitCodes.Environment;
            return Play(replay, runtime, log);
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

    private static int Play(InputReplay replay, Runtime runtime, Log log)
    {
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
}
