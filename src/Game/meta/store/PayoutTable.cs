/*
 * Apply walks a product's payouts in order and turns each into calls on the receiver. Payouts that
 * match no rule are logged and skipped, so the rest of the product is still paid.
 */
using Engine;

/// <summary>How each payout of a bought product reaches the game; quantities lose their fraction.</summary>
public static class PayoutTable
{
    public static void Apply(IPayoutReceiver game, StoreProduct product)
    {
        foreach (var payout in product.Payouts) Apply(game, product.Id, payout);
    }

    static void Apply(IPayoutReceiver game, string productId, StorePayout payout)
    {
        // 2.9 becomes 2, and a quantity beyond the int range becomes int.MaxValue instead of
        // overflowing in the cast.
        var quantity = (int)Math.Clamp(Math.Truncate(payout.Quantity), 0, int.MaxValue);
        if (payout.Type == PayoutType.Currency)
        {
            game.AddCoins(quantity);
            return;
        }
        if (payout.Type == PayoutType.Item && ApplyItem(game, payout.Subtype, quantity)) return;
        Log.Warning($"Product '{productId}': payout {payout.Type} '{payout.Subtype}' pays nothing");
    }

    static bool ApplyItem(IPayoutReceiver game, string subtype, int quantity)
    {
        // PayoutIcons matches the same subtypes for display, so a case added or changed here needs
        // its counterpart there, or the shop shows something other than what is paid.
        switch (subtype)
        {
            case "bomb": game.AddBombs(quantity); return true;
            case "chicken": game.AddChickens(quantity); return true;
            case "disco": game.AddDiscos(quantity); return true;
            case "live": game.AddLives(quantity); return true;
            case "rocket":
                // A rocket pack has always come with as many bottles.
                game.AddRockets(quantity);
                game.AddBombs(quantity);
                return true;
            default: return false;
        }
    }
}
