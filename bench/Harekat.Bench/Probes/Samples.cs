/*
 * Collects elapsed times from Stopwatch ticks and sorts a copy for each percentile asked for,
 * leaving the samples in arrival order.
 */
using System.Diagnostics;

namespace Harekat.Bench.Probes;

/// <summary>Timings in microseconds, summarised as median, 99th percentile and worst.</summary>
internal sealed class Samples(int capacity)
{
    private readonly List<double> values = new(capacity);

    public int Count => values.Count;

    public static long Now() => Stopwatch.GetTimestamp();

    public void AddSince(long start) => values.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);

    public double Percentile(double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Nearest rank, without interpolation: 5 samples at 0.5 give Ceiling(2.5) - 1 = index 2,
        // the middle; p = 0 gives -1, clamped to 0.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);
    public double Max => Percentile(1);
    public int CountOver(double micros) => values.Count(v => v > micros);

    public override string ToString() => $"median {Median,9:F1} µs  p99 {Percentile(0.99),9:F1} µs  max {Max,9:F1} µs";
}
