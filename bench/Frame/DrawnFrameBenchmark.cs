using BenchmarkDotNet.Attributes;
using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// One frame of the busy scene in the real window, drawn and presented, without a frame-rate cap.
/// Needs a display: run it under xvfb-run on a machine without one.
/// </summary>
public class DrawnFrameBenchmark
{
    EngineRuntime runtime;
    RaylibHost host;
    FrameTimes times;
    BatchLog batches;
    PhaseLog phases;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        runtime = new EngineRuntime();
        host = new RaylibHost(runtime, new WindowSettings { Title = "Frame benchmark" });
        host.Open();
        runtime.TargetFrameRate = 0;
        ScreenArtSettle.Run(host, runtime, FrameScene.Groups, () => FrameScene.Load(host.RunFrame, runtime.BuildDrawList));
        times = new FrameTimes();
        batches = new BatchLog();
        phases = new PhaseLog();
    }

    [Benchmark]
    public void DrawnFrame()
    {
        var start = times.Start();
        host.RunFrame();
        times.Stop(start);
        batches.Add(host.LastFrameBatches);
        phases.Add(host.LastFramePhases);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// busy scene ({CodeKind.Of(typeof(FrameScene), typeof(RaylibHost), typeof(EngineRuntime))}): frame times {times.Summary()}; {batches.Summary()}; {phases.Summary()}");
        host.Dispose();
    }
}
