using Engine;

namespace Engine.Tests;

/// <summary>
/// A fresh runtime per test, a fixed 30 fps clock and the log lines written meanwhile. The runtime is
/// made when the previous test ends, so objects built in field initializers (which run before this
/// constructor) already land in it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float Dt = 1f / 30f;
    static EngineRuntime prepared;
    readonly IDisposable capture;

    protected EngineTest()
    {
        Log.WriteToConsole = false;
        var current = EngineRuntime.Current;
        Runtime = (prepared == null || current == prepared) && Time.FrameCount == 0 ? current : new EngineRuntime();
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
        prepared = new EngineRuntime();
        GC.SuppressFinalize(this);
    }
}
