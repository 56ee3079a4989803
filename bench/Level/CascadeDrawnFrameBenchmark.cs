using BenchmarkDotNet.Attributes;
using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// One frame of a 9 × 9 level during a cascade in the real window, drawn and presented, without a frame-rate cap.
/// Needs a display: run it under xvfb-run on a machine without one.
/// </summary>
[ShortRunJob]
public class CascadeDrawnFrameBenchmark
{
    EngineRuntime runtime;
    RaylibHost host;
    CascadeScene scene;
    FrameTimes times;
    BatchLog batches;
    PhaseLog phases;
    LogTally log;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        runtime = new EngineRuntime();
        host = new RaylibHost(runtime, new WindowSettings { Title = "Cascade benchmark" });
        host.Open();
        runtime.TargetFrameRate = 0;
        scene = CascadeScene.Load(host.RunFrame);
        while (!host.Art.IsDone) host.RunFrame();
        times = new FrameTimes();
        batches = new BatchLog();
        phases = new PhaseLog();
    }

    [Benchmark]
    public void DrawnFrame()
    {
        var start = times.Start();
        scene.BeforeFrame();
        host.RunFrame();
        times.Stop(start);
        batches.Add(host.LastFrameBatches);
        phases.Add(host.LastFramePhases);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// {CascadeScene.Census()}; {scene.Frames:N0} frames, {scene.Moves:N0} moves, {100.0 * scene.FramesWithEffects / Math.Max(1, scene.Frames):F1}% of frames with effects playing; frame times {times.Summary()}; {batches.Summary()}; {phases.Summary()}; {log.Summary()}");
        log.Dispose();
        host.Dispose();
    }
}
