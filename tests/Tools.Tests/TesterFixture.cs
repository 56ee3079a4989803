using Engine;
using Model;

namespace Tools.Tests;

/// <summary>A tester on a fresh headless runtime of the test's own thread (test classes run in parallel), with the log captured.</summary>
internal sealed class TesterFixture : IDisposable
{
    readonly IDisposable capture;

    public TesterFixture(LevelParameters level, int runs = 1, int seed = 7)
    {
        Runtime = EngineRuntime.CreateForThisThread();
        capture = Log.Capture((lvl, message) => { if (lvl == LogLevel.Warning) Warnings.Add(message); });
        Tester = new SceneObject("tester").AddComponent<LevelTester>();
        Tester.LevelParameters = level;
        Tester.Runs = runs;
        Tester.Random = new RandomSource(seed);
    }

    public EngineRuntime Runtime { get; }
    public LevelTester Tester { get; }
    public List<string> Warnings { get; } = [];

    /// <summary>Starts a run's level without the series routine, for single-turn checks.</summary>
    public Level StartRun()
    {
        Tester.startRun(0);
        return Tester.CurrentLevel;
    }

    public void RunSeries(int maxFrames = 10_000)
    {
        Tester.Test();
        for (var frame = 0; frame < maxFrames && Tester.IsTesting; frame++) Runtime.Step(1f / 30f);
    }

    public void Dispose()
    {
        capture.Dispose();
        Runtime.ReleaseThread();
    }
}
