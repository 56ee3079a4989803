/*
 * Runs blow once along the row and once along the column, both filling the same Combination.
 */
namespace Model;

/// <summary>Rocket + bomb: a band three cells wide along the row and along the column.</summary>
public class RocketBomb : PowerElement
{
    public override Combination Activate(Level level, GridPoint point)
    {
        var result = PowerArea.Start(point);
        // Must exist before the first blow, which hands this list to SpreadAlongLine.
        result.CoverCells = [];
        blow(level, point, result, new GridPoint(1, 0));
        blow(level, point, result, new GridPoint(0, 1));
        return result;
    }

    public void blow(Level level, GridPoint point, Combination result, GridPoint direction)
    {
        var field = level.Field;
        var n = direction.x == 1 ? field.Width : field.Height;
        // The band's width runs at right angles to its direction: a row blast at (4, 4) takes rows
        // 3, 4 and 5.
        var across = direction.x == 1 ? new GridPoint(0, 1) : new GridPoint(1, 0);
        for (var i = 1 - n; i <= n + 1; i++)
        {
            for (var j = -1; j <= 1; j++) PowerArea.AddIfHit(field, result.Cells, point + direction * i + across * j);
        }
        for (var j = -1; j <= 1; j++) PowerArea.SpreadAlongLine(field, point + across * j, direction, n, result.CoverCells);
    }
}
