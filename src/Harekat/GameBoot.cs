using Harekat.Engine;

namespace Harekat;

/// <summary>Creates the world's settings from the options and starts the first scene.</summary>
public static class GameBoot
{
    public const string LogFileName = "harekat.log";

    public static RuntimeOptions CreateRuntimeOptions(GameOptions options, string dataDirectory) => new()
    {
        Scenes = Game.GameScenes.CreateTable(),
        DataDirectory = dataDirectory,
        Seed = options.Seed,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        AdBehaviour = options.Ads,
        LogFile = Path.Combine(dataDirectory, LogFileName),
        StoreRules = Game.SettingRanges.StoreRules,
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
