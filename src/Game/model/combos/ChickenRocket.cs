namespace Model;

/// <summary>Chicken + rocket: the rocket placed at the target keeps the swapped rocket's orientation.</summary>
public class ChickenRocket : ChickenDelivery
{
    readonly GridPoint _direction;

    public ChickenRocket(GridPoint direction) => _direction = direction;

    public GridPoint direction => _direction;

    protected override BaseElement MakePiece() => new RocketElement(_direction);
}
