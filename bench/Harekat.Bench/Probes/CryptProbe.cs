using Harekat.Engine;
using Harekat.Game;

namespace Harekat.Bench.Probes;

/// <summary>The crypt's direct load (first in the process, then warm, and its bake alone) and its busiest frames.</summary>
internal static class CryptProbe
{
    public static void Load()
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        world.Runtime.Scenes.BuildOnWorker = false;
        long start = Samples.Now();
        world.Host.Boot(SceneIds.LevelTwo);
        double cold = (Samples.Now() - start) * 1e3 / System.Diagnostics.Stopwatch.Frequency;
        world.Host.Step(2);
        var warm = new Samples(5);
        for (int i = 0; i < 5; i++)
        {
            world.Runtime.Scenes.LoadScene(SceneIds.LevelTwo);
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
        Console.WriteLine($"load crypt: first in process {cold:F1} ms, warm direct load median {warm.Median / 1000:F1} ms, bake alone median {bake.Median / 1000:F1} ms");
    }

    public static void Frames()
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        var (player, agent) = CryptFight.Start(world.Host);
        var (times, bytes) = world.TimeFrames(3000, () => CryptFight.KeepGoing(player, agent));
        CryptFight.Stop();
        Console.WriteLine($"crypt busiest frame, 3000 frames: {times}, {bytes:F1} B allocated per frame");
    }
}
