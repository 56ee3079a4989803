namespace Model;

/// <summary>Piece codes of a level definition; 1 to 5 equal the ordinary piece types.</summary>
public enum LevelParametersElementType
{
    Dummy = 0,
    Bell = 1,
    Berry = 2,
    Acorn = 3,
    Bean = 4,
    Leaf = 5,
    Bomb = 6,
    RocketVertical = 7,
    Chicken = 8,
    Disco = 9,
    Delivery = 10,
    RocketHorizontal = 11,
}
