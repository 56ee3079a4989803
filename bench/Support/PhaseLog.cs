using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// Every drawn frame's phases, summarised for all frames and for the slowest 1 %, so a slow frame can be
/// told apart as the game's own work, the renderer's, or the presentation's.
/// </summary>
public sealed class PhaseLog
{
    readonly List<FramePhases> frames = new(1 << 20);

    public void Add(FramePhases phases) => frames.Add(phases);

    public string Summary()
    {
        if (frames.Count == 0) return "phases: none";
        var slowest = frames.OrderByDescending(f => f.TotalMs).Take(Math.Max(1, frames.Count / 100)).ToList();
        return $"phases mean (p99) upload/step/draw/present: {Phases(frames, Mean)} ({Phases(frames, P99)}); "
            + $"in the slowest {slowest.Count} frames, mean (max): {Phases(slowest, Mean)} ({Phases(slowest, l => l.Max())}) ms";
    }

    static string Phases(List<FramePhases> frames, Func<IEnumerable<double>, double> statistic) =>
        string.Join("/", new Func<FramePhases, double>[] { f => f.UploadMs, f => f.StepMs, f => f.DrawMs, f => f.PresentMs }
            .Select(phase => statistic(frames.Select(phase)).ToString("F2")));

    static double Mean(IEnumerable<double> values) => values.Average();

    static double P99(IEnumerable<double> values) => Percentile.P99(values.Order().ToArray());
}
