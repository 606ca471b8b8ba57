using System.Diagnostics;
using Harekat.Engine;

namespace Harekat;

/// <summary>Runs the game with no window: a fixed frame time, or real time paced to the target frame rate.</summary>
public static class HeadlessRunner
{
    public static int Run(GameOptions options, RuntimeOptions runtimeOptions)
    {
        using var host = new HeadlessHost(runtimeOptions, options.FixedDt ?? 1f / 60f);
        if (!GameBoot.Start(host.Runtime, options.Scene)) return 1;
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frame = 0;
        while (!host.Runtime.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            if (options.FixedDt is { } dt) host.Runtime.Frame(dt);
            else
            {
                PaceTo(host.Runtime.Clock.TargetFrameRate, clock, last);
                double now = clock.Elapsed.TotalSeconds;
                host.Runtime.Frame((float)(now - last));
                last = now;
            }
            frame++;
        }
        return 0;
    }

    private static void PaceTo(int targetFps, Stopwatch clock, double last)
    {
        double frameTime = 1.0 / (targetFps > 0 ? targetFps : 60);
        double wait = last + frameTime - clock.Elapsed.TotalSeconds;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
