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
        // The console keeps to what needs the player's eye; harekat.log has every line.
        ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning,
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

    /// <summary>Opens the log file and boots the first scene; false, with the scenes there are, when the scene is unknown.</summary>
    public static bool Start(Runtime runtime, string scene)
    {
        runtime.Log.OpenFile(Path.Combine(runtime.Options.DataDirectory, LogFileName));
        if (runtime.Boot(scene)) return true;
        Console.Error.WriteLine("Scenes: " + SceneNames.Listing);
        return false;
    }
}
