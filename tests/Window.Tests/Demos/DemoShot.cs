using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests;

/// <summary>
/// One screenshot of a demo mode, taken by its own run of the app at a moment of game time. A few runs go
/// side by side, across test classes too: more would drop them below the demo's frame rate, and the
/// animations count some waits in frames. Their starts are spaced out because xvfb-run picks its display
/// number racily.
/// </summary>
public sealed class DemoShot
{
    const int Attempts = 3;
    static readonly SemaphoreSlim Running = new(4);
    static readonly TimeSpan StartSpacing = TimeSpan.FromMilliseconds(600);
    static readonly object StartGate = new();
    static DateTime lastStart = DateTime.MinValue;

    DemoShot(string path, float after, string[] demo)
    {
        Path = path;
        After = after;
        Demo = demo;
    }

    public string Path { get; }
    public float After { get; }
    public string[] Demo { get; }
    public AppRun Run { get; private set; }

    public static DemoShot At(string path, float after, params string[] demo) => new(path, after, demo);

    /// <summary>Takes every shot and waits for all of them.</summary>
    public static void TakeAll(IEnumerable<DemoShot> shots) => Task.WaitAll(shots.Select(shot => Task.Run(shot.Take)));

    /// <summary>True when the run ended cleanly with the screenshot written.</summary>
    public bool Written => Run.ExitCode == 0 && File.Exists(Path);

    public PngImage Image => PngImage.Read(Path);

    /// <summary>Game time of the scripted drag as the demo logged it, or null when the run ended before it.</summary>
    public float? DragTime => LoggedTime(@"dragging cell .* at (\d+\.\d+) s");

    /// <summary>Game time at which the board came to rest after the move, or null when the run ended before.</summary>
    public float? RestTime => LoggedTime(@"the board came to rest at (\d+\.\d+) s");

    float? LoggedTime(string pattern)
    {
        var match = Regex.Match(Run.Output, pattern);
        return match.Success ? float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    void Take()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path));
        Running.Wait();
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                File.Delete(Path);
                WaitForStartSlot();
                Run = AppRun.Start(true, [.. Demo, "--screenshot", Path, "--after", After.ToString(CultureInfo.InvariantCulture)]);
                if (!DisplayFailed(Run)) return;
            }
        }
        finally
        {
            Running.Release();
        }
    }

    /// <summary>The virtual display was not there: the app never got to show a scene.</summary>
    static bool DisplayFailed(AppRun run) => run.ExitCode != 0 && !run.Output.Contains("Showing scene");

    static void WaitForStartSlot()
    {
        lock (StartGate)
        {
            var wait = lastStart + StartSpacing - DateTime.UtcNow;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            lastStart = DateTime.UtcNow;
        }
    }

    public override string ToString() => $"{string.Join(' ', Demo)} at {After} s";
}
