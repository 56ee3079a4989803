using Model;

/// <summary>Lets the level's rules send their reports through the static analytics operations.</summary>
public sealed class AnalyticsLevelReports : ILevelReports
{
    public static readonly AnalyticsLevelReports Instance = new();

    public void SendLevelStarted(string level) => AnalyticsController.SendLevelStarted(level);
    public void SendLevelFinished(string level) => AnalyticsController.SendLevelFinished(level);
    public void SendLevelFailed(string level) => AnalyticsController.SendLevelFailed(level);
}
