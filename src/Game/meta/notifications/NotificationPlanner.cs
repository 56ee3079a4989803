using System.Globalization;
using Engine;

/// <summary>
/// Plans the game's notifications: a reminder at 10:00 on each of the seven days after today,
/// and one lives-restored message. Ids are kept in the preference store so a later run can cancel them.
/// </summary>
public sealed class NotificationPlanner : ILivesNotifications
{
    public const int ReminderDays = 7;
    public static readonly NotificationChannel MainChannel = new("main", "Main Channel", "Generic notifications", 4);
    static readonly TimeSpan reminderHour = TimeSpan.FromHours(10);

    readonly LocalNotificationClient client;
    readonly PreferenceStore store;

    public NotificationPlanner(LocalNotificationClient client, PreferenceStore store)
    {
        this.client = client;
        this.store = store;
        client.RegisterChannel(MainChannel);
    }

    public static string ReminderKey(int day) => NotificationController.DAY_REMINDER_KEY + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the reminders to the seven days after today, so a player who comes daily never sees one.</summary>
    public void PlanReminders()
    {
        var today = GameClock.Now.Date;
        // Both files are written once, when the batches end: the store's end is its flush.
        using (client.Batch())
        using (store.Batch())
        {
            for (var day = 0; day < ReminderDays; day++)
            {
                var key = ReminderKey(day);
                if (store.HasKey(key)) client.CancelNotification(store.GetInt(key));
                store.SetInt(key, send(NotificationTexts.ReminderTitle, NotificationTexts.ReminderMessage, today.AddDays(day + 1) + reminderHour));
            }
        }
    }

    public void ScheduleLivesRestored(DateTime date)
    {
        CancelLivesRestoredNotificatino();
        store.SetInt(NotificationController.LIVES_NOTI_KEY, send(NotificationTexts.LivesRestoredTitle, NotificationTexts.LivesRestoredMessage, date));
        store.Save();
    }

    public void CancelLivesRestoredNotificatino()
    {
        if (!store.HasKey(NotificationController.LIVES_NOTI_KEY)) return;
        client.CancelNotification(store.GetInt(NotificationController.LIVES_NOTI_KEY));
        store.DeleteKey(NotificationController.LIVES_NOTI_KEY);
        store.Save();
    }

    /// <summary>The notifications whose time has come, each handed out once.</summary>
    public List<LocalNotification> TakeDue() => client.TakeDue(GameClock.Now);

    int send(string titleToken, string textToken, DateTime fireTime)
    {
        var texts = LocalizationRepository.Instance;
        return client.SendNotification(new LocalNotification(texts.Get(titleToken), texts.Get(textToken), fireTime), MainChannel.Id);
    }
}
