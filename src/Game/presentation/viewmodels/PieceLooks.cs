using Model;

/// <summary>The power-piece look each piece class is shown with; matched by exact class, none derives from another.</summary>
static class PieceLooks
{
    static readonly Dictionary<Type, string> Specials = new()
    {
        [typeof(RocketElement)] = "gnome",
        [typeof(DoubleRocket)] = "gnome",
        [typeof(RocketBomb)] = "gnome",
        [typeof(ChickenElement)] = "chicken",
        [typeof(DoubleChicken)] = "chicken",
        [typeof(ChickenRocket)] = "chicken",
        [typeof(ChickenBomb)] = "chicken",
        [typeof(BombElement)] = "bomb",
        [typeof(DoubleBomb)] = "bomb",
        [typeof(DiscoElement)] = "disco",
        [typeof(DiscoBomb)] = "disco",
        [typeof(DiscoChicken)] = "disco",
        [typeof(DiscoRocket)] = "disco",
        [typeof(DoubleDisco)] = "disco",
    };

    /// <summary>Null for pieces without a power look (ordinary, delivery and unknown pieces).</summary>
    public static string SpecialStateOf(BaseElement e)
    {
        if (!Specials.TryGetValue(e.GetType(), out var look)) return null;
        return e is RocketElement rocket && rocket.direction.x == 1 ? "gnome_left" : look;
    }

    public static LevelStats StatOf(SimpleElementType type) => type switch
    {
        SimpleElementType.Bell => LevelStats.BellsCollected,
        SimpleElementType.Berry => LevelStats.BerrysCollected,
        SimpleElementType.Acorn => LevelStats.AcornsCollected,
        SimpleElementType.Bean => LevelStats.BeansCollected,
        _ => LevelStats.LeafsCollected,
    };
}
