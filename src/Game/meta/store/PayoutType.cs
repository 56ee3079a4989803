/// <summary>Kinds of payout a store product lists; only currency and item pay anything out.</summary>
public enum PayoutType
{
    Other = 0,
    Currency = 1,
    Item = 2
}
