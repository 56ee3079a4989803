namespace Model;

/// <summary>The level's analytics reports; the analytics controller adapts itself to it.</summary>
public interface ILevelReports
{
    void SendLevelStarted(string level);
    void SendLevelFinished(string level);
    void SendLevelFailed(string level);
}
