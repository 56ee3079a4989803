/// <summary>Build settings of the analytics services: the product-analytics key and the attribution tokens.</summary>
public static class AnalyticsSettings
{
    public const string ProductKeySetting = "MEADOW_ANALYTICS_KEY";
    const string DefaultProductKey = "7fd2a91b36e04c58b9d7e1a4f06c3b25";

    public const string PurchaseToken = "j5rt3b";
    public const string FirstPurchaseToken = "u8gv1n";

    /// <summary>Level-name fragments and their milestone tokens, tested in this order; the first found in the name wins.</summary>
    public static readonly IReadOnlyList<(string Fragment, string Token)> LevelMilestones =
    [
        ("100", "p3kd8a"), ("60", "t9wq2c"), ("30", "r5ne1m"), ("15", "k2hu7d"), ("10", "q8ca3s"), ("07", "z4ft6g"),
        ("05", "d1jy9p"), ("04", "w6sx2k"), ("03", "a3pm8t"), ("02", "n7dc5u"), ("01", "e2ly4h")
    ];

    public static string ProductKey
    {
        get
        {
            var configured = Environment.GetEnvironmentVariable(ProductKeySetting);
            return string.IsNullOrEmpty(configured) ? DefaultProductKey : configured;
        }
    }

    /// <summary>The milestone token for a level name, or null when no fragment occurs in it.</summary>
    public static string LevelMilestoneToken(string level)
    {
        foreach (var (fragment, token) in LevelMilestones)
            if (level != null && level.Contains(fragment, StringComparison.Ordinal)) return token;
        return null;
    }
}
