using Harekat.Engine;
using Harekat.Game.Autoplay;

namespace Harekat;

/// <summary>How an --autoplay run ends, in a window or headless: one line naming the scenes it passed and the exit code.</summary>
public static class AutoplayReport
{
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
        return autoplay.Succeeded ? ExitCodes.Ok : ExitCodes.Fault;
    }
}
