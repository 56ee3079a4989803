using Engine;

namespace Engine.Tests;

/// <summary>A fresh runtime per test, a fixed 30 fps clock and the log lines written meanwhile.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Dt = 1f / 30f;
    readonly IDisposable capture;

    protected EngineTest()
    {
        Log.WriteToConsole = false;
        Runtime = new EngineRuntime();
        Probe.Journal.Clear();
        capture = Log.Capture((level, message) => Logged.Add((level, message)));
    }

    protected EngineRuntime Runtime { get; }
    protected List<(LogLevel Level, string Message)> Logged { get; } = new();

    protected IEnumerable<string> Errors => Logged.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    protected void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Dt);
    }

    public void Dispose()
    {
        capture.Dispose();
        GC.SuppressFinalize(this);
    }
}
