/*
 * Reduces each piece to a kind, sorts the two kinds and looks the pair up, so each mixed pair
 * needs a single arm.
 */
namespace Model;

/// <summary>Which combo piece two swapped power pieces make; the order of the pair does not matter.</summary>
internal static class PowerCombos
{
    /// <summary>
    /// Declaration order is the sort order used by Make; moving a member would leave arms that no
    /// longer match.
    /// </summary>
    enum Kind { Rocket, Bomb, Disco, Chicken, Other }

    public static PowerElement Make(PowerElement a, PowerElement b)
    {
        var (first, second) = (kindOf(a), kindOf(b));
        if (first > second) (first, second) = (second, first);
        // Only the kinds were sorted, not a and b, so the rocket and chicken arm must look for the
        // rocket in both. A pair with Other gives null.
        return (first, second) switch
        {
            (Kind.Rocket, Kind.Rocket) => new DoubleRocket(),
            (Kind.Bomb, Kind.Bomb) => new DoubleBomb(),
            (Kind.Disco, Kind.Disco) => new DoubleDisco(),
            (Kind.Chicken, Kind.Chicken) => new DoubleChicken(),
            (Kind.Rocket, Kind.Bomb) => new RocketBomb(),
            (Kind.Rocket, Kind.Disco) => new DiscoRocket(),
            (Kind.Rocket, Kind.Chicken) => new ChickenRocket(((a as RocketElement) ?? (RocketElement)b).direction),
            (Kind.Bomb, Kind.Disco) => new DiscoBomb(),
            (Kind.Bomb, Kind.Chicken) => new ChickenBomb(),
            (Kind.Disco, Kind.Chicken) => new DiscoChicken(),
            _ => null,
        };
    }

    /// <summary>
    /// A null piece also ends up as Other.
    /// </summary>
    static Kind kindOf(PowerElement piece) => piece switch
    {
        RocketElement => Kind.Rocket,
        BombElement => Kind.Bomb,
        DiscoElement => Kind.Disco,
        ChickenElement => Kind.Chicken,
        _ => Kind.Other,
    };
}
