/*
 * Turns each cell of the drawn colour into its own new bomb.
 */
namespace Model;

public class DiscoBomb : DiscoConversion
{
    protected override BaseElement MakePiece(Level level) => new BombElement();
}
