/*
 * Supplies a new bomb as the piece that the delivery places at its target.
 */
namespace Model;

public class ChickenBomb : ChickenDelivery
{
    protected override BaseElement MakePiece() => new BombElement();
}
