/// <summary>A notification channel; importance runs 0 none, 2 low, 3 default, 4 high.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
