using BenchmarkDotNet.Attributes;
using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// One frame of a 9 × 9 level during a cascade in the real window, drawn and presented, without a frame-rate cap.
/// Needs a display: run it under xvfb-run on a machine without one. Measures a player's frames after the first
/// moves: the warm-up plays them first, and enough frames follow that the 99th percentile is not a handful of them.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 24)]
public class CascadeDrawnFrameBenchmark
{
    EngineRuntime runtime;
    RaylibHost host;
    CascadeScene scene;
    FrameTimes times;
    BatchLog batches;
    PhaseLog phases;
    LogTally log;

    /// <summary>Moves played before measuring: each kind of cascade has then compiled what it needs, as in a player's game after its first moves.</summary>
    const int WarmUpMoves = 5;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        runtime = new EngineRuntime();
        host = new RaylibHost(runtime, new WindowSettings { Title = "Cascade benchmark" });
        host.Open();
        runtime.TargetFrameRate = 0;
        ScreenArtSettle.Run(host, runtime, ScreenArt.Of(LevelScene.Name), () => scene = CascadeScene.Load(host.RunFrame));
        scene.WarmUp(host.RunFrame, WarmUpMoves);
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
        Console.WriteLine($"// {CodeKind.Of(typeof(CascadeScene), typeof(Model.Game), typeof(RaylibHost), typeof(EngineRuntime))}; {CascadeScene.Census()}; after {WarmUpMoves} warm-up moves, {scene.Frames:N0} frames, {scene.Moves:N0} moves, {100.0 * scene.FramesWithEffects / Math.Max(1, scene.Frames):F1}% of frames with effects playing; frame times {times.Summary()}; {batches.Summary()}; {phases.Summary()}; {log.Summary()}");
        log.Dispose();
        host.Dispose();
    }
}
