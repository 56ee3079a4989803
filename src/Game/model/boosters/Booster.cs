namespace Model;

/// <summary>A player-chosen effect on one cell that costs no turn.</summary>
public abstract class Booster
{
    public abstract Combination Activate(Level level, GridPoint point);
}
