using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Bench.Probes;

/// <summary>Scene loads of level one (first in the process, then warm), the bake alone, and the first frames of play.</summary>
internal static class LoadProbe
{
    public static void Direct() => Direct(SceneIds.LevelOne, "level one");

    /// <summary>A level's direct load, first in the process and then warm, and its navigation bake alone.</summary>
    public static void Direct(string scene, string label)
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        long start = Samples.Now();
        world.Host.Boot(scene);
        double cold = (Samples.Now() - start) * 1e3 / System.Diagnostics.Stopwatch.Frequency;
        world.Host.Step(2);
        var warm = new Samples(5);
        for (int i = 0; i < 5; i++)
        {
            world.Runtime.Scenes.LoadScene(scene);
            start = Samples.Now();
            world.Runtime.Frame(1f / 60f);
            warm.AddSince(start);
            world.Host.Step(2);
        }
        var bake = new Samples(5);
        for (int i = 0; i < 5; i++)
        {
            start = Samples.Now();
            NavSurface.Bake(LevelGeometry.FromWorld(world.Runtime.Physics), world.Runtime.Physics.Navigation.Settings);
            bake.AddSince(start);
        }
        Console.WriteLine($"load {label}: first in process {cold:F1} ms, warm direct load median {warm.Median / 1000:F1} ms, bake alone median {bake.Median / 1000:F1} ms");
    }

    /// <summary>
    /// The frame that activates a level built in the background; with <paramref name="warm"/> the code
    /// is compiled ahead first, as the game does while its menu shows.
    /// </summary>
    public static void Background(bool warm)
    {
        if (warm) WarmCode();
        using var world = new ProbeWorld(GameScenes.CreateTable());
        world.Host.Boot(SceneIds.MainMenu);
        world.Host.Step(5);
        var activation = new Samples(5);
        for (int i = 0; i < 5; i++)
        {
            var op = world.Runtime.Scenes.LoadSceneAsync(SceneIds.LevelOne)!;
            op.AllowSceneActivation = false;
            while (op.Progress < 0.9f) { world.Runtime.Frame(1f / 60f); Thread.Sleep(1); }
            world.Host.Step(3);
            op.AllowSceneActivation = true;
            long start = Samples.Now();
            world.Runtime.Frame(1f / 60f);
            activation.AddSince(start);
            if (!op.IsDone) throw new InvalidOperationException("the level did not activate");
            world.Host.Step(3);
        }
        Console.WriteLine($"background load level one: activating frame median {activation.Median / 1000:F1} ms, max {activation.Max / 1000:F1} ms");
    }

    /// <summary>
    /// Every frame of the first 3,000 of level one from its boot, soldiers attacking; run in a fresh
    /// process. With <paramref name="warm"/> the code is compiled ahead first, as the game does while
    /// its menu and loading screen show.
    /// </summary>
    public static void FirstFrames(bool warm)
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        if (warm) WarmCode();
        var player = LevelOneFight.Start(world.Host, everySoldierAttacking: true);
        var afterFirstSecond = new Samples(3000);
        var firstSecond = new Samples(60);
        for (int i = 0; i < 3000; i++)
        {
            LevelOneFight.KeepAlive(player);
            long start = Samples.Now();
            world.Runtime.Frame(1f / 60f);
            (i < 60 ? firstSecond : afterFirstSecond).AddSince(start);
        }
        Console.WriteLine($"first frames level one{(warm ? ", code warmed" : "")}: first second worst {firstSecond.Max / 1000:F1} ms; after it {afterFirstSecond}, {afterFirstSecond.CountOver(1000)} frames over 1 ms, {afterFirstSecond.CountOver(8000)} over 8 ms");
    }

    private static void WarmCode()
    {
        long began = Samples.Now();
        CodeWarmer.Start();
        CodeWarmer.Warming!.Wait();
        Console.WriteLine($"code warm-up: {(Samples.Now() - began) * 1e3 / System.Diagnostics.Stopwatch.Frequency:F0} ms on a background thread");
    }
}
