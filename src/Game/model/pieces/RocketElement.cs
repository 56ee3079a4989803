/*
 * Activate hits the cells of one board line through the firing point and separately collects the
 * cells that grass spreads to along it.
 */
namespace Model;

/// <summary>Clears its whole row ((1, 0)) or column ((0, 1)); (0, 0) means the orientation is drawn when it fires.</summary>
public class RocketElement : PowerElement
{
    GridPoint _direction;

    public RocketElement()
    {
    }

    public RocketElement(GridPoint direction) => _direction = direction;

    public GridPoint direction => _direction;

    public void SetDirection(GridPoint dir) => _direction = dir;

    public override Combination Activate(Level level, GridPoint point)
    {
        // The drawn orientation is stored, so direction afterwards reports the line that was
        // fired.
        if (_direction == GridPoint.Zero) _direction = level.Random.Range(0f, 1f) > 0.5f ? new GridPoint(1, 0) : new GridPoint(0, 1);
        var field = level.Field;
        var n = _direction.x == 1 ? field.Width : field.Height;
        var result = PowerArea.Start(point);
        // A width of 8 gives offsets -7 to 8, enough to reach both edges from any column.
        for (var i = 1 - n; i <= n; i++) PowerArea.AddIfHit(field, result.Cells, point + _direction * i);
        result.CoverCells = [];
        PowerArea.SpreadAlongLine(field, point, _direction, n, result.CoverCells);
        return result;
    }
}
