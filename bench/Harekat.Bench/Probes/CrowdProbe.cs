namespace Harekat.Bench.Probes;

/// <summary>Frame cost as the crowds grow: agents chasing a moving target, soldiers attacking the player.</summary>
internal static class CrowdProbe
{
    private const int Frames = 900;

    /// <summary>
    /// Agents chasing the target, timed after 4 s of play, or after 150 s when <paramref name="late"/>:
    /// by then they have caught up with it and stand piled on one another.
    /// </summary>
    public static void Agents(bool late)
    {
        int settle = late ? 9000 : 240;
        // The first round only warms the code up (compiled and tiered), so the first figure is like the rest.
        foreach (int n in new[] { -10, 10, 20, 40, 80, 100, 160, 320 })
        {
            if (n < 0) { Agents(-n, settle, report: false); continue; }
            Agents(n, settle, report: true);
        }
    }

    private static void Agents(int n, int settle, bool report)
    {
        using var world = new ProbeWorld(BoxLevel.Table(n));
        world.Host.Boot(BoxLevel.Id);
        world.Host.Step(settle);
        var (times, bytes) = world.TimeFrames(Frames);
        if (report) Console.WriteLine($"agents {n,4}: frame {times}  {bytes,7:F1} B/frame");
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
