/// <summary>One thing a product gives: a type, a subtype ("bomb", "live", ...) and a quantity.</summary>
public sealed class StorePayout(PayoutType type, string subtype, double quantity)
{
    public PayoutType Type { get; } = type;
    public string Subtype { get; } = subtype ?? "";
    public double Quantity { get; } = quantity;
}
