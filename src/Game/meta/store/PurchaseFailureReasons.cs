/// <summary>Why the local store reports a purchase as failed.</summary>
public static class PurchaseFailureReasons
{
    public const string UserCancelled = "UserCancelled";
}
