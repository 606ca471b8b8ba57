using Harekat.Engine;
using Harekat.Game;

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
        log.Info(autoplay.Summary());
        return autoplay.Succeeded ? ExitCodes.Ok : ExitCodes.Fault;
    }
}
