using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of the busy scene without a window: the runtime's step plus building the draw list.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    EngineRuntime runtime;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        runtime = new EngineRuntime();
        FrameScene.Load(() => runtime.Step(1f / 60f), runtime.BuildDrawList);
    }

    [Benchmark]
    public int Frame()
    {
        runtime.Step(1f / 60f);
        return runtime.BuildDrawList().Count;
    }
}
