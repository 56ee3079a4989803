/*
 * Turns each cell of the drawn colour into its own new chicken.
 */
namespace Model;

public class DiscoChicken : DiscoConversion
{
    protected override BaseElement MakePiece(Level level) => new ChickenElement();
}
