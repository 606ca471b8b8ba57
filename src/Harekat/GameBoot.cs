using System.Runtime.InteropServices;
using Harekat.Engine;

namespace Harekat;

/// <summary>Creates the world's settings from the options and starts the first scene.</summary>
public static class GameBoot
{
    public const string LogFileName = "harekat.log";

    /// <summary>
    /// The game's log, its file opened in the data directory before anything else can fail. The
    /// console keeps to warnings and errors unless <paramref name="verbose"/>; the file has every line.
    /// </summary>
    public static Log OpenLog(string dataDirectory, bool verbose = false)
    {
        var log = ConsoleLog(verbose);
        log.OpenFile(Path.Combine(dataDirectory, LogFileName));
        // Each run's lines begin with the build that wrote them, so a log sent with a bug report names it.
        log.Info($"{GameVersion.Title}, {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}");
        return log;
    }

    /// <summary>The game's log without a file, for a data directory that can't be written.</summary>
    public static Log ConsoleLog(bool verbose) => new() { ConsoleLevel = verbose ? LogLevel.Info : LogLevel.Warning };

    /// <summary>
    /// Whether the console shows information lines too: asked for with --verbose, and in the runs
    /// whose report is those lines (a monkey run's summary, a recording's or replay's state hashes).
    /// </summary>
    public static bool ConsoleShowsEverything(GameOptions options) =>
        options.Verbose || options.Monkey != null || options.Record != null || options.Replay != null;

    public static RuntimeOptions CreateRuntimeOptions(GameOptions options, string dataDirectory, Log log) => new()
    {
        Scenes = Harekat.Game.Scenes.GameScenes.CreateTable(),
        DataDirectory = dataDirectory,
        Seed = options.Seed ?? 1,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        AdBehaviour = options.Ads,
        Log = log,
        StoreRules = Harekat.Game.Options.SettingRanges.StoreRules,
        WarmUpCode = true,
    };

    public static Desktop.DesktopOptions CreateDesktopOptions(GameOptions options) => new()
    {
        Width = options.Width,
        Height = options.Height,
        Frames = options.Frames,
        FixedDt = options.FixedDt,
        Screenshot = options.Screenshot,
        VSync = options.VSync,
        ShowStats = options.Stats,
        StartPicture = new Desktop.StartPicture(Harekat.Game.Scenery.Palette.OpaqueBackdrop, "HAREKAT", Harekat.Game.Scenery.Palette.Accent),
    };

    /// <summary>Boots the first scene; false, with the scenes there are, when the scene is unknown.</summary>
    public static bool Start(Runtime runtime, string scene)
    {
        if (runtime.Boot(scene)) return true;
        Console.Error.WriteLine("Scenes: " + SceneNames.Listing);
        return false;
    }
}
