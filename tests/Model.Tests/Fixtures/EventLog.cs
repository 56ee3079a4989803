/*
 * Subscribes to a level and its field on construction and turns each event into one line of text,
 * in the order raised. Tests can then compare Lines, or Kinds when only the sort of event matters.
 * Events raised before construction, such as those of an earlier Init, are not recorded.
 */
using Model;

namespace Model.Tests;

/// <summary>Records a level's events as short lines, e.g. "moved 1 (0, 0)->(1, 0)", "deleted (2, 3)", "combo 3".</summary>
internal sealed class EventLog
{
    public readonly List<string> Lines = [];

    public EventLog(Level level)
    {
        level.ElementMoved += (_, e) => Lines.Add($"moved {describe(e.Element)} {e.OldPos}->{e.NewPos}");
        level.ElementAdded += (_, e) => Lines.Add($"added {describe(e.Element)} {e.NewPos} from {e.EmitterPos}");
        level.ElementDeleted += (_, e) => Lines.Add($"deleted {describe(e.Element)} {e.OldPos}");
        // A null Cells prints no number at all, not 0.
        level.CombinationActivated += c => Lines.Add($"combo {c.Cells?.Count} at {c.Point}");
        level.WrongMove += () => Lines.Add("wrong");
        level.LevelCompleted += _ => Lines.Add("completed");
        level.LevelFailed += () => Lines.Add("failed");
        level.LevelContinued += () => Lines.Add("continued");
        level.BoosterActivated += _ => Lines.Add("booster");
        level.Field.EffectUpdated += (_, e) => Lines.Add($"effect {e.Pos} +{e.AddedEffect} -{e.RemovedEffect}");
        level.PropertyChanged += (_, name) => Lines.Add("property " + name);
    }

    /// <summary>
    /// "moved 1 (0, 0)-&gt;(1, 0)" becomes "moved".
    /// </summary>
    public IEnumerable<string> Kinds => Lines.Select(l => l.Split(' ')[0]);

    /// <summary>
    /// Null is allowed, because one half of a swap may be an empty cell.
    /// </summary>
    static string describe(BaseElement element) => element switch
    {
        null => "none",
        SimpleElement simple => ((int)simple.Type).ToString(),
        _ => element.GetType().Name,
    };
}
