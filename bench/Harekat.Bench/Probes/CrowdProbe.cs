using Harekat.Game;

namespace Harekat.Bench.Probes;

/// <summary>Frame cost as the crowds grow: agents chasing a moving target, soldiers attacking the player.</summary>
internal static class CrowdProbe
{
    private const int Frames = 900;

    public static void Agents()
    {
        // The first round only warms the code up (compiled and tiered), so the first figure is like the rest.
        foreach (int n in new[] { -10, 10, 20, 40, 80, 100, 160, 320 })
        {
            if (n < 0) { Agents(-n, report: false); continue; }
            Agents(n, report: true);
        }
    }

    private static void Agents(int n, bool report)
    {
        {
            using var world = new ProbeWorld(BoxLevel.Table(n));
            world.Host.Boot(BoxLevel.Id);
            world.Host.Step(240);
            var (times, bytes) = world.TimeFrames(Frames);
            if (report) Console.WriteLine($"agents {n,4}: frame {times}  {bytes,7:F1} B/frame");
        }
    }

    public static void Soldiers()
    {
        double first = 0;
        foreach (int round in new[] { -7, 7, 14, 28, 56, 112 })
        {
            bool report = round > 0;
            int n = Math.Abs(round);
            using var world = new ProbeWorld(LevelOneFight.Table(n));
            var player = LevelOneFight.Start(world.Host, everySoldierAttacking: true);
            for (int i = 0; i < 600; i++)
            {
                LevelOneFight.KeepAlive(player);
                world.Runtime.Frame(1f / 60f);
            }
            int gcBefore = GC.CollectionCount(0);
            var (times, bytes) = world.TimeFrames(Frames, () => LevelOneFight.KeepAlive(player));
            int gcs = GC.CollectionCount(0) - gcBefore;
            if (!report) continue;
            if (n == 7) first = times.Median;
            string perSoldier = n == 7 ? "" : $"  {(times.Median - first) / (n - 7),5:F1} µs per added soldier";
            Console.WriteLine($"soldiers {n,4}: {world.Runtime.ComponentCount} components, frame {times}  {bytes,7:F1} B/frame  {gcs} gen0 GCs{perSoldier}");
        }
    }
}
