/// <summary>The win-rate thresholds the level set is balanced to, in percent; the balance test and the chart share them.</summary>
public static class BalanceRules
{
    public const double Lowest = 30, HardAtMost = 55, EasierAtLeast = 65, GentleAtLeast = 80;
}
