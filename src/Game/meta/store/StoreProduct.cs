/// <summary>A catalogue entry of the store; a purchased copy also carries its transaction id.</summary>
public sealed class StoreProduct(string id, decimal price, string currencyCode, IReadOnlyList<StorePayout> payouts, string transactionId = null)
{
    public string Id { get; } = id;
    public decimal Price { get; } = price;

    /// <summary>ISO 4217 code of the price's currency.</summary>
    public string CurrencyCode { get; } = currencyCode;

    public IReadOnlyList<StorePayout> Payouts { get; } = payouts ?? [];
    public string TransactionId { get; } = transactionId;

    public StoreProduct WithTransaction(string transaction) => new(Id, Price, CurrencyCode, Payouts, transaction);
}
