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
        if (header.Version != GameVersion.Full)
        {
            var madeBy = header.Version == null ? "an earlier build of Harekat, from before recordings named theirs" : "Harekat " + header.Version;
            log.Info($"This recording was made by {madeBy}, and this is {GameVersion.Full}: it plays, but may not play the same.");
        }

        // A store of its own, holding what the recorded run started with, so every replay starts alike.
        var dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, KeyValueStore.FileName), header.Store);
        try
        {
            using var host = new HeadlessHost(runtimeOptions with
            {
                DataDirectory = dataDirectory,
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
        finally
        {
            try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
        }
    }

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
