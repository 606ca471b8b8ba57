using System.Diagnostics;
using Harekat.Engine;

namespace Harekat;

/// <summary>
/// Runs the game with no window: a fixed frame time, or real time paced to the target frame rate.
/// With --monkey it feeds random input and watches for what breaks; with --autoplay the game's own bots
/// play it through; with --record it writes the input and prints the state hashes a replay of it must print too.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>The frame time of soak runs that name none.</summary>
    public const float SoakFrameTime = 1f / 60f;
    /// <summary>The tag of the player's body in every level, which the soak watch follows.</summary>
    public const string PlayerTag = "Player";

    public static int Run(GameOptions options, RuntimeOptions runtimeOptions)
    {
        float? fixedDt = options.FixedDt ?? (options.Monkey != null || options.Autoplay ? SoakFrameTime : null);
        using var host = new HeadlessHost(runtimeOptions, fixedDt ?? SoakFrameTime);
        var runtime = host.Runtime;
        DifficultyOption.Store(runtime, options.Difficulty);
        using var recorder = Recording.Start(options, runtime);
        if (options.Record != null && recorder == null) return ExitCodes.Environment;
        // Headless frames run far faster than a loader's worker builds; the bots' waits are game time, so scenes are built in the frame that asks.
        if (options.Autoplay) runtime.Scenes.BuildOnWorker = false;
        if (!GameBoot.Start(runtime, options.Scene)) return ExitCodes.Environment;

        var monkey = options.Monkey != null ? new Monkey(runtimeOptions.Seed) : null;
        using var watch = monkey != null ? new SoakWatch(runtime, PlayerTag) : null;
        var autoplay = AutoplayReport.Begin(runtime, options);
        var hashes = recorder != null ? new StateHashLines(runtime) : null;
        long frames = options.Frames ?? (autoplay != null ? AutoplayReport.FrameLimit : long.MaxValue);
        if (options.Monkey is { } seconds) frames = Math.Min(frames, (long)Math.Ceiling(SoakRealTimeLimit(seconds) / fixedDt!.Value));

        var clock = Stopwatch.StartNew();
        double last = 0;
        long frame = 0;
        while (!runtime.QuitRequested && frame < frames && !(options.Monkey is { } goal && runtime.Clock.Time >= goal))
        {
            float dt;
            if (fixedDt is { } step) dt = step;
            else
            {
                PaceTo(runtime.Clock.TargetFrameRate, clock, last);
                double now = clock.Elapsed.TotalSeconds;
                dt = (float)(now - last);
                last = now;
            }
            monkey?.Feed(runtime, dt);
            autoplay?.Frame();
            if (autoplay is { Finished: true }) break;
            recorder?.Frame(runtime.Input, dt);
            runtime.Frame(dt);
            hashes?.Frame();
            watch?.Observe();
            frame++;
        }
        hashes?.End();
        recorder?.Dispose();
        if (recorder is { Failed: true }) return ExitCodes.Fault;
        if (autoplay != null) return AutoplayReport.End(autoplay, runtime.Log, runtime.QuitRequested ? "the game quit" : $"not done after {frame} frames");
        if (watch == null) return ExitCodes.Ok;
        runtime.Log.Info(watch.Summary(runtimeOptions.Seed, options.Scene, frame * (double)fixedDt!.Value, frame));
        return watch.Clean ? ExitCodes.Ok : ExitCodes.Fault;
    }

    /// <summary>
    /// A soak run lasts its seconds of game time; frozen time (menus, pauses, advertisements) does
    /// not count, so this much simulated time bounds a run whose world never lets time go on.
    /// </summary>
    public static double SoakRealTimeLimit(double gameSeconds) => gameSeconds * 4 + 60;

    private static void PaceTo(int targetFps, Stopwatch clock, double last)
    {
        double frameTime = 1.0 / (targetFps > 0 ? targetFps : 60);
        double wait = last + frameTime - clock.Elapsed.TotalSeconds;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
