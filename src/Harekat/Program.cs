/*
 * Turns the command line into one run of the game, and the run's outcome into the process's exit
 * code. For a game run the callback settles the data directory and the log, then hands over to a
 * replay, a headless run or the window. In the window, the start callback fills the locals that
 * the frame callbacks share. A fault that escapes a run is logged and becomes exit code 1.
 */
using System.Text;
using Harekat.Engine;
using Harekat;

Console.OutputEncoding = new UTF8Encoding(false);

return CommandLine.Run(args, options =>
{
    // Comes before the data directory is resolved, so an export creates no folder or log.
    if (options.ExportIcon != null) return ExportIcon(options.ExportIcon);
    string dataDirectory;
    try
    {
        dataDirectory = DataDirectory.Resolve(options.DataDir);
        Directory.CreateDirectory(dataDirectory);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        Console.Error.WriteLine($"error: the data directory can't be used: {e.Message}");
        return ExitCodes.Environment;
    }
    // A directory that can't be written is said once, by the store, instead of once for each file in it.
    var notWritable = GuardedFile.FolderWriteProblem(dataDirectory);
    using var log = notWritable == null ? GameBoot.OpenLog(dataDirectory, GameBoot.ConsoleShowsEverything(options)) : GameBoot.ConsoleLog(GameBoot.ConsoleShowsEverything(options));
    // Must run before a replay creates its own folder; one whose lock is still held by a running
    // replay is kept.
    ReplayFolder.RemoveStale(dataDirectory);
    try
    {
        var runtimeOptions = GameBoot.CreateRuntimeOptions(options, dataDirectory, log) with
        {
            SavingOff = notWritable == null ? null : $"{notWritable}, and the log is on the console only; make it writable or use another one",
        };
        // Tested first because a replay reads --headless itself.
        if (options.Replay != null) return ReplayRunner.Run(options, runtimeOptions);
        if (options.Headless || options.Monkey != null) return HeadlessRunner.Run(options, runtimeOptions);
        InputRecorder? recorder = null;
        StateHashLines? hashes = null;
        Harekat.Game.Autoplay.GameAutoplay? autoplay = null;
        Runtime? world = null;
        try
        {
            var desktopOptions = GameBoot.CreateDesktopOptions(options) with
            {
                BeforeFrame = (input, dt) =>
                {
                    // The bots' keys and mouse go over what the window read, as a demo on the player's own input.
                    autoplay?.Frame();
                    // Recorded after the bots' turn, so the file holds the input they left for the
                    // frame.
                    recorder?.Frame(input, dt);
                },
                AfterFrame = () =>
                {
                    hashes?.Frame();
                    if (autoplay is { Finished: true } && world != null) world.QuitRequested = true;
                },
            };
            int code = Harekat.Desktop.DesktopRunner.Run(desktopOptions, runtimeOptions, runtime =>
            {
                world = runtime;
                // Stored before the recorder starts, because the recording's header copies the
                // store and a replay begins from that copy.
                DifficultyOption.Store(runtime, options.Difficulty);
                recorder = Recording.Start(options, runtime);
                if (recorder != null) hashes = new StateHashLines(runtime);
                autoplay = AutoplayReport.Begin(runtime, options);
                return (options.Record == null || recorder != null) && GameBoot.Start(runtime, options.Scene);
            });
            // Closed before Failed is read. A failed recording replaces only Ok, so an earlier
            // code such as 2 survives.
            recorder?.Dispose();
            if (recorder is { Failed: true } && code == ExitCodes.Ok) code = ExitCodes.Fault;
            // An error code stands while the bots are unfinished; otherwise their report decides
            // the result.
            if (autoplay == null || code != ExitCodes.Ok && !autoplay.Finished) return code;
            bool framesRanOut = options.Frames is { } limit && world!.Clock.FrameCount >= limit;
            return AutoplayReport.End(autoplay, log, framesRanOut ? $"not done after {options.Frames} frames" : "the window was closed first");
        }
        finally
        {
            // Covers an exception that skips the Dispose above; on the normal path this is a
            // second call.
            recorder?.Dispose();
        }
    }
    catch (Exception e)
    {
        // Whatever escaped the game is one line for the player; the trace is for the log file.
        log.Error($"The game stopped on an unexpected fault: {e.GetType().Name}: {e.Message}");
        log.Detail(e.ToString());
        return ExitCodes.Fault;
    }
});

static int ExportIcon(string path)
{
    if (Harekat.Desktop.GameIcon.Export(path)) return ExitCodes.Ok;
    Console.Error.WriteLine($"error: the icon could not be written to '{path}'");
    return ExitCodes.Environment;
}
