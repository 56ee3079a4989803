/*
 * Add gathers counts in memory, and Summary sorts them afresh for each median, leaving the list
 * unchanged.
 */
using Engine;

namespace Bench;

/// <summary>Every drawn frame's batch counts, summarised as median and maximum.</summary>
public sealed class BatchLog
{
    readonly List<BatchCounts> frames = new(1 << 16);

    public void Add(BatchCounts counts) => frames.Add(counts);

    public string Summary()
    {
        // With no frames, Max and the indexing in Median would throw.
        if (frames.Count == 0) return "batches: none";
        return $"batches median {Median(c => c.Batches)}, max {frames.Max(c => c.Batches)}; draw calls median {Median(c => c.DrawCalls)}; quads median {Median(c => c.Quads)}";
    }

    int Median(Func<BatchCounts, int> part)
    {
        var sorted = frames.Select(part).Order().ToArray();
        // An even count gives the upper middle value: index 2 of 4.
        return sorted[sorted.Length / 2];
    }
}
