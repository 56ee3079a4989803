/// <summary>Language-table tokens of the notifications.</summary>
public static class NotificationTexts
{
    /// <summary>
    /// NotificationPlanner looks these tokens up when it schedules, so a stored notification keeps
    /// the wording of the language table at that moment.
    /// </summary>
    public const string ReminderTitle = "notification_daily_reminder_title";
    public const string ReminderMessage = "notification_daily_reminder_message";
    public const string LivesRestoredTitle = "notification_lives_restored_title";
    public const string LivesRestoredMessage = "notification_lives_restored_message";
}
