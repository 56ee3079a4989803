using Engine;

namespace Bench;

/// <summary>Counts the warnings and errors written while a benchmark runs, so a summary can say whether the rules hit a cap.</summary>
public sealed class LogTally : IDisposable
{
    readonly IDisposable capture;
    readonly Dictionary<string, int> counts = new();

    public LogTally() => capture = Log.Capture(record);

    /// <summary>One line per distinct message, most frequent first, or "none".</summary>
    public string Summary()
    {
        lock (counts)
        {
            if (counts.Count == 0) return "no warnings or errors";
            return string.Join("; ", counts.OrderByDescending(c => c.Value).Select(c => $"{c.Value} × {c.Key}"));
        }
    }

    public void Dispose() => capture.Dispose();

    void record(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        var key = $"[{level}] {message}";
        lock (counts) counts[key] = counts.GetValueOrDefault(key) + 1;
    }
}
