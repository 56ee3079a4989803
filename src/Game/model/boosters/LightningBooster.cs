namespace Model;

/// <summary>Clears the one piece at the cell; being sourceless it also breaks branches and stumps around it.</summary>
public class LightningBooster : Booster
{
    public override Combination Activate(Level level, GridPoint point) => new() { Cells = [point], Point = point };
}
