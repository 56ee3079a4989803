/// <summary>The picture and count of each thing a product pays out, in the order the game pays them.</summary>
public static class PayoutIcons
{
    public static IReadOnlyList<(string Art, int Count)> Of(StoreProduct product) =>
        product.Payouts.SelectMany(of).ToList();

    static IEnumerable<(string, int)> of(StorePayout payout)
    {
        var count = (int)Math.Clamp(Math.Truncate(payout.Quantity), 0, int.MaxValue);
        if (payout.Type == PayoutType.Currency) return [("ui/coin", count)];
        if (payout.Type != PayoutType.Item) return [];
        return payout.Subtype switch
        {
            "bomb" => [("boosters/bottle", count)],
            "chicken" => [("boosters/chicken", count)],
            "disco" => [("boosters/mushroom", count)],
            "live" => [("ui/heart", count)],
            // A rocket pack comes with as many bottles.
            "rocket" => [("boosters/gnome", count), ("boosters/bottle", count)],
            _ => [],
        };
    }

    public static string Price(StoreProduct product) =>
        product.Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + product.CurrencyCode;

    /// <summary>The language-table token of a product's name.</summary>
    public static string TitleToken(StoreProduct product) => "product_" + product.Id;
}
