/// <summary>A notification to show at <see cref="FireTime"/> (local time); the id is given by the client when sent.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string ChannelId = null, int Id = 0);
