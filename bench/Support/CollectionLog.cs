namespace Bench;

/// <summary>
/// The garbage collections seen between frames, each with its generation, pause and the bytes it promoted:
/// what a collection costs depends on how much of the heap is young and still alive, not on how often it runs.
/// </summary>
public sealed class CollectionLog
{
    readonly List<string> seen = new();
    int count = GC.CollectionCount(0);

    /// <summary>Call after each frame.</summary>
    public void Check()
    {
        if (GC.CollectionCount(0) == count) return;
        count = GC.CollectionCount(0);
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        seen.Add($"gen {info.Generation} {info.PauseDurations[0].TotalMilliseconds:F1} ms promoting {info.PromotedBytes / 1024} KB");
    }

    public void Clear()
    {
        seen.Clear();
        count = GC.CollectionCount(0);
    }

    public string Summary() => seen.Count == 0 ? "no collections" : string.Join(", ", seen);
}
