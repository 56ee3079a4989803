using System.Diagnostics;

namespace Bench;

/// <summary>Every frame's own duration, so a summary can show the slow frames a mean hides (the frame a move starts in).</summary>
public sealed class FrameTimes
{
    readonly List<long> ticks = new(1 << 20);

    public long Start() => Stopwatch.GetTimestamp();

    public void Stop(long start) => ticks.Add(Stopwatch.GetTimestamp() - start);

    /// <summary>Median, 99th percentile and maximum in microseconds.</summary>
    public string Summary()
    {
        if (ticks.Count == 0) return "none";
        var sorted = ticks.Order().ToArray();
        return $"median {micro(sorted[sorted.Length / 2]):F0} µs, p99 {micro(sorted[(int)(sorted.Length * 0.99)]):F0} µs, max {micro(sorted[^1]):F0} µs";
    }

    static double micro(long t) => t * 1e6 / Stopwatch.Frequency;
}
