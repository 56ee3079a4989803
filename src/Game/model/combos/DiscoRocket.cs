/*
 * Draws an axis separately for each converted cell: above 0.5 along the row, otherwise along the
 * column.
 */
namespace Model;

public class DiscoRocket : DiscoConversion
{
    protected override BaseElement MakePiece(Level level) =>
        new RocketElement(level.Random.Range(0f, 1f) > 0.5f ? new GridPoint(1, 0) : new GridPoint(0, 1));
}
