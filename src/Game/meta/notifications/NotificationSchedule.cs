/// <summary>What the local notification client keeps on disk.</summary>
public sealed class NotificationSchedule
{
    public int LastId { get; set; }
    public List<NotificationChannel> Channels { get; set; } = new();
    public List<LocalNotification> Scheduled { get; set; } = new();
}
