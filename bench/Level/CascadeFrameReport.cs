using Engine;

namespace Bench;

/// <summary>
/// A quick look at the cascade frames without the benchmark harness: warms up, then steps the 9 × 9 level
/// frame by frame and prints the mean, p99 and maximum frame time and the bytes allocated per frame.
/// </summary>
public static class CascadeFrameReport
{
    public const string Option = "--cascade-report";
    const int WarmUpFrames = 3000;

    public static void Run(int frames)
    {
        BenchSandbox.Use();
        using var log = new LogTally();
        var runtime = new EngineRuntime();
        var scene = CascadeScene.Load(() => runtime.Step(1f / 60f));
        var times = new FrameTimes();
        using var sampler = new AllocationSampler();
        var before = new int[3];
        var collections = new CollectionLog();
        for (var i = 0; i < WarmUpFrames + frames; i++)
        {
            if (i == WarmUpFrames)
            {
                times.Clear();
                sampler.Begin();
                for (var g = 0; g < before.Length; g++) before[g] = GC.CollectionCount(g);
                collections.Clear();
            }
            var moves = scene.Moves;
            var start = times.Start();
            scene.BeforeFrame();
            runtime.Step(1f / 60f);
            runtime.BuildFrameDrawList();
            times.Stop(start, scene.Moves != moves);
            collections.Check();
        }
        Console.WriteLine($"cascade frames after {WarmUpFrames} warm-up frames, {scene.Moves} moves: {times.Summary()}; GC counts {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} ({Measured(before)} in the measured frames: {collections.Summary()}); {log.Summary()}");
        Console.WriteLine($"sampled allocations by type: {sampler.Top(12)}");
    }

    /// <summary>Collections of each generation since the warm-up ended: a long frame with a gen 2 one is the collector's, not the frame's.</summary>
    static string Measured(int[] before) =>
        string.Join("/", before.Select((count, generation) => GC.CollectionCount(generation) - count));
}
