using Engine;

/// <summary>
/// The scene's notifications. Those that come due are handed to <see cref="NotificationDue"/> in a
/// frame update, so the presentation can show them as a short in-game message; those that came due
/// while the game was closed are handed out once at the next start.
/// </summary>
public sealed class NotificationController : Component, ILivesNotifications
{
    public const string LIVES_NOTI_KEY = "lives_notification";
    public const string DAY_REMINDER_KEY = "comeback_notification_";

    readonly List<LocalNotification> pending = new();
    NotificationPlanner planner;

    public event Action<LocalNotification> NotificationDue;

    /// <summary>Set before the first frame to use another client or store (tests, tools).</summary>
    public NotificationPlanner Planner
    {
        get => planner ??= new NotificationPlanner(LocalNotificationClient.InDataFolder(), PreferenceStore.Shared);
        set => planner = value;
    }

    public override void Start()
    {
        // Taken before re-planning, which cancels the reminders of the previous run.
        pending.AddRange(Planner.TakeDue());
        Planner.PlanReminders();
    }

    public override void Update()
    {
        pending.AddRange(Planner.TakeDue());
        if (pending.Count == 0 || NotificationDue == null) return;
        var due = pending.ToArray();
        pending.Clear();
        foreach (var notification in due) NotificationDue(notification);
    }

    public void ScheduleLivesRestored(DateTime date) => Planner.ScheduleLivesRestored(date);

    public void CancelLivesRestoredNotificatino() => Planner.CancelLivesRestoredNotificatino();
}
