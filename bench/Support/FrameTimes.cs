using System.Diagnostics;

namespace Bench;

/// <summary>
/// Every frame's own duration and the bytes it allocated, so a summary can show the slow frames a mean
/// hides (the frame a move starts in) and whether steady frames allocate at all.
/// </summary>
public sealed class FrameTimes
{
    readonly List<long> ticks = new(1 << 20);
    readonly List<long> cpu = new(1 << 20);
    readonly List<long> processCpu = new(1 << 20);
    readonly List<long> bytes = new(1 << 20);
    readonly List<bool> collected = new(1 << 20);
    readonly List<bool> compiled = new(1 << 20);
    readonly List<bool> marked = new(1 << 20);
    long startBytes;
    int startCollections;
    long startCompiled;
    long startCpu;
    long startProcessCpu;

    public long Start()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startCollections = GC.CollectionCount(0);
        startCompiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        startCpu = CpuClock.Thread();
        startProcessCpu = CpuClock.Process();
        return Stopwatch.GetTimestamp();
    }

    /// <param name="mark">Marks a frame of a kind the summary counts apart (the frame a move is played in).</param>
    public void Stop(long start, bool mark = false)
    {
        marked.Add(mark);
        ticks.Add(Stopwatch.GetTimestamp() - start);
        cpu.Add(CpuClock.Thread() - startCpu);
        processCpu.Add(CpuClock.Process() - startProcessCpu);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - startBytes);
        collected.Add(GC.CollectionCount(0) != startCollections);
        compiled.Add(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) != startCompiled);
    }

    /// <summary>Forgets the frames so far: the warm-up's first-use work is not steady play.</summary>
    public void Clear()
    {
        ticks.Clear();
        cpu.Clear();
        processCpu.Clear();
        bytes.Clear();
        collected.Clear();
        compiled.Clear();
        marked.Clear();
    }

    /// <summary>Mean, median, 99th percentile and maximum in microseconds, and the bytes allocated per frame.</summary>
    public string Summary()
    {
        if (ticks.Count == 0) return "none";
        var sorted = ticks.Order().ToArray();
        return $"{sorted.Length} frames: mean {micro(sorted.Average()):F0} µs, median {micro(sorted[sorted.Length / 2]):F0} µs, "
            + $"p99 {micro(Percentile.P99(sorted)):F0} µs, max {micro(sorted[^1]):F0} µs; "
            + $"allocated {bytes.Average():F0} B per frame on average, {bytes.Max()} B at most, {bytes.Count(b => b > 0)} frames allocating; "
            + SlowFrames(4000) + "; " + OnCpu(4000) + "; " + OnProcessCpu();
    }

    /// <summary>The frames' own CPU time: a frame long on the wall clock but not here waited for a busy machine.</summary>
    string OnCpu(double budgetMicroseconds)
    {
        var sorted = cpu.Select(ns => ns / 1000.0).Order().ToArray();
        var slow = Enumerable.Range(0, cpu.Count).Where(i => cpu[i] / 1000.0 > budgetMicroseconds).ToList();
        return $"on the thread's CPU clock: p99 {Percentile.P99(sorted):F0} µs, max {sorted[^1]:F0} µs, {slow.Count} frames over {budgetMicroseconds / 1000:F0} ms {Causes(slow)}";
    }

    /// <summary>
    /// All threads' CPU time per frame: with the software renderer it holds the pixel filling, a cost that a busy
    /// machine stretches on the wall clock but leaves the same here, so two builds can be compared under load.
    /// </summary>
    string OnProcessCpu()
    {
        var sorted = processCpu.Select(ns => ns / 1000.0).Order().ToArray();
        return $"on the process's CPU clock (renderer threads included): mean {sorted.Average():F0} µs, median {sorted[sorted.Length / 2]:F0} µs, p99 {Percentile.P99(sorted):F0} µs";
    }

    /// <summary>How many of the given frames had a collection, compiled code on this thread, or were marked.</summary>
    string Causes(List<int> frames) =>
        $"({frames.Count(i => collected[i])} with a collection, {frames.Count(i => compiled[i])} compiling, {frames.Count(i => marked[i])} marked)";

    /// <summary>How many frames took longer than the budget, and what happened in those.</summary>
    string SlowFrames(double budgetMicroseconds)
    {
        var slow = Enumerable.Range(0, ticks.Count).Where(i => micro(ticks[i]) > budgetMicroseconds).ToList();
        return $"{slow.Count} frames over {budgetMicroseconds / 1000:F0} ms {Causes(slow)}, "
            + $"{collected.Count(c => c)} frames with a collection, {compiled.Count(c => c)} compiling; unmarked frames: {Unmarked()}";
    }

    string Unmarked()
    {
        var steady = Enumerable.Range(0, ticks.Count).Where(i => !marked[i]).ToList();
        if (steady.Count == 0) return "none";
        var sorted = steady.Select(i => ticks[i]).Order().ToArray();
        return $"{sorted.Length}, p99 {micro(Percentile.P99(sorted)):F0} µs, max {micro(sorted[^1]):F0} µs, {steady.Average(i => bytes[i]):F0} B on average, {steady.Count(i => bytes[i] > 0)} allocating";
    }

    static double micro(double t) => t * 1e6 / Stopwatch.Frequency;
}
