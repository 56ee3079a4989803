using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of a 9 × 9 level while the effects of hinted moves play, without a window: the step plus the draw list.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class CascadeFrameBenchmark
{
    EngineRuntime runtime;
    CascadeScene scene;
    FrameTimes times;
    LogTally log;
    int commands;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        runtime = new EngineRuntime();
        scene = CascadeScene.Load(() => runtime.Step(1f / 60f));
        times = new FrameTimes();
    }

    [Benchmark]
    public int Frame()
    {
        var start = times.Start();
        scene.BeforeFrame();
        runtime.Step(1f / 60f);
        commands = runtime.BuildFrameDrawList().Count;
        times.Stop(start);
        return commands;
    }

    /// <summary>The frame without its draw list: the updates, routines and effects alone.</summary>
    [Benchmark]
    public void StepOnly()
    {
        var start = times.Start();
        scene.BeforeFrame();
        runtime.Step(1f / 60f);
        times.Stop(start);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// {CascadeScene.Census()}; {scene.Frames:N0} frames, {scene.Moves:N0} moves, {100.0 * scene.FramesWithEffects / Math.Max(1, scene.Frames):F1}% of frames with effects playing, {commands} draw commands in the last; frame times {times.Summary()}; {log.Summary()}");
        log.Dispose();
    }
}
