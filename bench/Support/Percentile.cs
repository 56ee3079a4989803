namespace Bench;

/// <summary>The frame summaries' percentile, taken the same way wherever one is quoted.</summary>
public static class Percentile
{
    /// <summary>The 99th percentile of values sorted ascending (nearest rank, rounding down).</summary>
    public static T P99<T>(T[] sorted) => sorted[(int)(sorted.Length * 0.99)];
}
