/*
 * Measures path queries on two navigation surfaces, level one's and that of a box level built with
 * 0 agents. Run boots each scene in its own ProbeWorld, disposed before the next one starts, and
 * hands its navigation to Measure. Measure draws the point pairs beforehand, warms up on the first
 * 200, then times each query and checks the corners it returned.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Bench.Probes;

/// <summary>Path queries between random walkable points of level one and of the box level.</summary>
internal static class PathProbe
{
    private const int Queries = 4000;

    public static void Run()
    {
        using (var level = new ProbeWorld(GameScenes.CreateTable()))
        {
            level.Host.Boot(SceneIds.LevelOne);
            Measure("level one", level.Runtime.Physics.Navigation);
        }
        using (var boxes = new ProbeWorld(BoxLevel.Table(0)))
        {
            boxes.Host.Boot(BoxLevel.Id);
            Measure("box level", boxes.Runtime.Physics.Navigation);
        }
    }

    private static void Measure(string label, NavigationWorld navigation)
    {
        var surface = navigation.Surface;
        // The fixed seed repeats the same draws on each run, so figures stay comparable while the
        // surface is unchanged.
        var random = new Random(3);
        var pairs = new (Vector3 From, Vector3 To)[Queries];
        for (int i = 0; i < Queries; i++) pairs[i] = (RandomPoint(surface, random), RandomPoint(surface, random));
        var corners = new List<Vector3>(64);
        // Long enough for the code to be compiled at its final tier.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500)
            foreach (var (from, to) in pairs.AsSpan(0, 200)) navigation.CalculatePath(from, to, corners);

        var times = new Samples(Queries);
        // The byte count spans the whole loop, corner checks included, while the times cover
        // CalculatePath alone.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int found = 0, cornerCount = 0, offSurface = 0;
        double length = 0;
        foreach (var (from, to) in pairs)
        {
            long start = Samples.Now();
            if (navigation.CalculatePath(from, to, corners)) found++;
            times.AddSince(start);
            cornerCount += corners.Count;
            for (int i = 1; i < corners.Count; i++)
            {
                // Height is ignored: a leg from (0, 0, 0) to (3, 1, 4) adds 5 m.
                length += Vector2.Distance(new(corners[i - 1].X, corners[i - 1].Z), new(corners[i].X, corners[i].Z));
                if (!surface.LineWalkable(corners[i - 1], corners[i])) offSurface++;
            }
        }
        double perQuery = (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / Queries;
        Console.WriteLine($"paths {label,-10} {surface.Width}x{surface.Depth} cells of {surface.CellSize} m, {surface.WalkableCount} walkable: {times}  {perQuery:F1} B/query  found {found}/{Queries}, {(double)cornerCount / Queries:F1} corners and {length / Queries:F1} m each, {offSurface} legs off the surface");
    }

    private static Vector3 RandomPoint(NavSurface surface, Random random)
    {
        // Redraws until a cell is walkable, so the surface must have at least one or the loop
        // never ends.
        while (true)
        {
            int cell = random.Next(surface.CellCount);
            if (!surface.IsWalkable(cell)) continue;
            var p = surface.CellPoint(cell);
            // The shift runs from minus half a cell up to half a cell on X and Z, which keeps the
            // point within the chosen cell.
            return p + new Vector3((float)(random.NextDouble() - 0.5) * surface.CellSize, 0, (float)(random.NextDouble() - 0.5) * surface.CellSize);
        }
    }
}
