/// <summary>
/// How many stars a won level earns: by the share of its own turns left at the win. A win bought
/// with extra turns earns one star at most, so stars tell a clean win from a paid one.
/// </summary>
public static class StarRule
{
    /// <summary>Share of the level's turns left that earns three stars.</summary>
    public const float ThreeStarShare = 0.4f;

    /// <summary>Share of the level's turns left that earns two stars.</summary>
    public const float TwoStarShare = 0.2f;

    public static int For(int turnsLeft, int turnsGiven, bool continued)
    {
        if (continued || turnsGiven <= 0) return 1;
        var share = Math.Clamp(turnsLeft, 0, turnsGiven) / (float)turnsGiven;
        return share >= ThreeStarShare ? 3 : share >= TwoStarShare ? 2 : 1;
    }
}
