using Harekat.Engine;

namespace Harekat;

/// <summary>Creates the world's settings from the options and starts the first scene.</summary>
public static class GameBoot
{
    public const string LogFileName = "harekat.log";

    /// <summary>The game's log, its file opened in the data directory before anything else can fail.</summary>
    public static Log OpenLog(string dataDirectory)
    {
        var log = new Log();
        log.OpenFile(Path.Combine(dataDirectory, LogFileName));
        return log;
    }

    public static RuntimeOptions CreateRuntimeOptions(GameOptions options, string dataDirectory, Log log) => new()
    {
        Scenes = Game.GameScenes.CreateTable(),
        DataDirectory = dataDirectory,
        Seed = options.Seed ?? 1,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        AdBehaviour = options.Ads,
        Log = log,
        StoreRules = Game.SettingRanges.StoreRules,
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
    };

    /// <summary>Boots the first scene; false when the scene is unknown.</summary>
    public static bool Start(Runtime runtime, string scene) => runtime.Boot(scene);
}
