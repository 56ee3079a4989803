namespace Model;

/// <summary>A statistic to reach; counted targets are written into the definition's own goal array at set-up.</summary>
public struct Goal
{
    public LevelStats Stat;
    public int Target;

    public Goal(LevelStats stat, int target)
    {
        Stat = stat;
        Target = target;
    }
}
