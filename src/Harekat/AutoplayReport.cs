using Harekat.Engine;
using Harekat.Game.Autoplay;

namespace Harekat;

/// <summary>
/// How an --autoplay run begins and ends, in a window or headless: the whole chain, or with --scene
/// one level alone; one line naming the scenes it passed (or whether the level was won) and the exit code.
/// </summary>
public static class AutoplayReport
{
    /// <summary>The level a --scene name picks for the bots to play alone, or null.</summary>
    public static string? LevelOf(string scene) =>
        Array.Find(GameAutoplay.Levels, id => id == scene || SceneNames.Short(id) == scene);

    /// <summary>"'FPS', 'crypt', ..."</summary>
    public static string LevelListing => string.Join(", ", GameAutoplay.Levels.Select(id => $"'{SceneNames.Short(id)}'"));

    /// <summary>The bots for an --autoplay run, or null without it.</summary>
    public static GameAutoplay? Begin(Runtime runtime, GameOptions options) =>
        options.Autoplay ? new GameAutoplay(runtime, options.Human ? new HumanLimits(runtime.Options.Seed) : null, LevelOf(options.Scene)) : null;

    /// <summary>Frames a headless run gets when --frames names none: an hour at 60 frames a second, far more than the chain takes.</summary>
    public const long FrameLimit = 60L * 60 * 60;

    /// <summary>Writes the run's line; <paramref name="cutShort"/> says why it ended if the bots had not finished.</summary>
    public static int End(GameAutoplay autoplay, Log log, string cutShort)
    {
        autoplay.Stop(cutShort);
        // The run's one closing line is its report: the console shows it even when it shows only warnings.
        var consoleLevel = log.ConsoleLevel;
        log.ConsoleLevel = LogLevel.Info;
        log.Info(autoplay.Summary());
        log.ConsoleLevel = consoleLevel;
        // A level played alone ends won or lost; either is the answer asked for.
        return autoplay.Succeeded || autoplay.PlaysOneLevel ? ExitCodes.Ok : ExitCodes.Fault;
    }
}
