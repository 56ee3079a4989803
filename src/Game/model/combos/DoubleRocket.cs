/*
 * Collects hits along both axes in one loop, then fills CoverCells separately with one spread
 * along each axis.
 */
namespace Model;

/// <summary>Rocket + rocket: clears the whole row and the whole column.</summary>
public class DoubleRocket : PowerElement
{
    public override Combination Activate(Level level, GridPoint point)
    {
        var field = level.Field;
        // The longer side serves both axes, so one loop reaches either edge from any cell: on a
        // 7×9 board the offsets run from -8 to 9.
        var n = Math.Max(field.Width, field.Height);
        var result = PowerArea.Start(point);
        var row = new GridPoint(1, 0);
        var column = new GridPoint(0, 1);
        for (var i = 1 - n; i <= n; i++)
        {
            PowerArea.AddIfHit(field, result.Cells, point + row * i);
            PowerArea.AddIfHit(field, result.Cells, point + column * i);
        }
        result.CoverCells = [];
        PowerArea.SpreadAlongLine(field, point, row, n, result.CoverCells);
        PowerArea.SpreadAlongLine(field, point, column, n, result.CoverCells);
        return result;
    }
}
