using Engine;

namespace Presentation.Tests.Effects;

/// <summary>Records, for one piece view model, the game time of every announced property change and the values after it.</summary>
public sealed class PieceWatch
{
    readonly ElementViewModel piece;
    readonly List<(float time, string property, ElementSnapshot after)> changes = [];

    public PieceWatch(ElementViewModel piece)
    {
        this.piece = piece;
        piece.PropertyChanged += (_, name) => changes.Add((Time.TimeSinceStart, name, ElementSnapshot.Of(this.piece)));
    }

    /// <summary>The time of the first change after which the condition holds, or null.</summary>
    public float? FirstTime(Func<ElementSnapshot, bool> condition)
    {
        foreach (var (time, _, after) in changes)
            if (condition(after)) return time;
        return null;
    }

    public float? Started(string animationName) => FirstTime(s => s.AnimationName == animationName);

    public float? Vanished => FirstTime(s => !s.Visibility);

    /// <summary>The positions the piece showed, one per frame in which it moved.</summary>
    public List<(float X, float Y)> Path() =>
        changes.Where(c => c.property == "Y").GroupBy(c => c.time).Select(g => (g.Last().after.X, g.Last().after.Y)).ToList();
}
