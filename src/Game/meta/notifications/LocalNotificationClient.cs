using System.Text.Json;
using Engine;

/// <summary>
/// Local stand-in of the platform's notification client. The schedule lives in a file in the data
/// folder, so notifications that came due while the game was closed are still there at the next start.
/// </summary>
public sealed class LocalNotificationClient
{
    public const string FileName = "notifications.json";

    readonly string path;
    readonly SaveBatch batch;
    NotificationSchedule schedule = new();

    public LocalNotificationClient(string path)
    {
        this.path = path;
        batch = new SaveBatch(save);
        load();
    }

    /// <summary>The client on the schedule file of the current data folder.</summary>
    public static LocalNotificationClient InDataFolder() => new(Path.Combine(DataFolder.Path, FileName));

    public IReadOnlyList<LocalNotification> Scheduled => schedule.Scheduled;

    /// <summary>The changes made until the returned scope ends are written once, at its end: each write waits for the disk.</summary>
    public IDisposable Batch() => batch.Begin();

    /// <summary>Registers or updates the channel; one registered as it is already (every start) leaves the file alone.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        if (schedule.Channels.Contains(channel)) return;
        schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        schedule.Channels.Add(channel);
        save();
    }

    /// <summary>Schedules the notification and returns its id, or -1 when the channel was never registered.</summary>
    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (!schedule.Channels.Exists(c => c.Id == channelId))
        {
            Log.Warning($"Notification '{notification.Title}' not scheduled: channel '{channelId}' is not registered");
            return -1;
        }
        var id = ++schedule.LastId;
        schedule.Scheduled.Add(notification with { Id = id, ChannelId = channelId });
        save();
        return id;
    }

    public void CancelNotification(int id)
    {
        if (schedule.Scheduled.RemoveAll(n => n.Id == id) > 0) save();
    }

    /// <summary>Removes and returns, earliest first, every notification whose time has come.</summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var due = schedule.Scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return due;
        schedule.Scheduled.RemoveAll(n => n.FireTime <= now);
        save();
        return due;
    }

    void load()
    {
        if (!File.Exists(path)) return;
        try
        {
            schedule = JsonSerializer.Deserialize(File.ReadAllText(path), NotificationScheduleJson.Default.NotificationSchedule) ?? new NotificationSchedule();
            schedule.Channels ??= new();
            schedule.Scheduled ??= new();
            dropEmptyEntries();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            keepDamaged(e.Message);
        }
    }

    /// <summary>A hand-edited or half-written file can hold null entries; the rest of the schedule is still good.</summary>
    void dropEmptyEntries()
    {
        var dropped = schedule.Channels.RemoveAll(c => c == null) + schedule.Scheduled.RemoveAll(n => n == null);
        if (dropped > 0) Log.Warning($"Notification schedule {path}: {dropped} empty entries left out");
    }

    void keepDamaged(string reason)
    {
        var aside = path + ".damaged";
        try
        {
            File.Copy(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "nowhere (" + e.Message + ")";
        }
        Log.Warning($"Notification schedule {path} is damaged ({reason}); kept as {aside}, starting with no notifications");
        schedule = new NotificationSchedule();
    }

    void save()
    {
        if (batch.Holds()) return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(schedule, NotificationScheduleJson.Default.NotificationSchedule));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Notification schedule could not be saved to {path}: {e.Message}");
        }
    }
}
