using System.Diagnostics;

namespace Engine;

/// <summary>
/// Wall-clock seconds since the process was launched at which the steps of a start happened (the runtime's
/// own start-up included), logged as one line once the first screen takes input, so a slow start shows
/// where its time went.
/// </summary>
public static class StartupTimeline
{
    static readonly object gate = new();
    static readonly List<(string Step, double Seconds)> steps = [];
    static readonly DateTime launched = Process.GetCurrentProcess().StartTime;
    static bool reported;

    /// <summary>Raised once, on the main thread, when the first screen takes input: work held back for it can go ahead.</summary>
    public static event Action WentInteractive;

    /// <summary>Seconds since the process was launched.</summary>
    public static double Now => (DateTime.Now - launched).TotalSeconds;

    /// <summary>Notes that <paramref name="step"/> is done now, the first time only; steps after the report are not kept.</summary>
    public static void Mark(string step)
    {
        lock (gate)
        {
            if (reported || steps.Exists(s => s.Step == step)) return;
            steps.Add((step, Now));
        }
    }

    /// <summary>Marks the first screen as interactive and logs the steps so far, once per process.</summary>
    public static void Interactive()
    {
        Mark("interactive");
        string line;
        lock (gate)
        {
            if (reported) return;
            reported = true;
            line = string.Join(", ", steps.Select(s => $"{s.Step} {s.Seconds:0.000}"));
        }
        Log.Info($"Start-up (seconds since launch): {line}");
        WentInteractive?.Invoke();
    }
}
