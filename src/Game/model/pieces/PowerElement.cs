namespace Model;

/// <summary>A piece that fires once; Activate only computes what it hits, the level clears it.</summary>
public abstract class PowerElement : BaseElement
{
    public bool activated;

    public abstract Combination Activate(Level level, GridPoint point);

    /// <summary>Fires the piece unless it already fired; the result names this piece as its source.</summary>
    public Combination ActivateOn(Level level, GridPoint point)
    {
        if (activated) return new Combination();
        activated = true;
        var combination = Activate(level, point);
        combination.SourceElement = this;
        return combination;
    }
}
