using Engine;

/// <summary>The one-line notices a player gets about the save: how it was opened, and that saving fails.</summary>
public static class SaveNotices
{
    public const string Restored = "save_restored";
    public const string StartedOver = "save_started_over";
    public const string CannotSave = "save_failed";

    /// <summary>The notice for how the save was opened, or null when there is nothing to tell.</summary>
    public static string ForLoad(PreferenceLoad outcome) => outcome switch
    {
        PreferenceLoad.Restored => Restored,
        PreferenceLoad.StartedOver => StartedOver,
        _ => null,
    };

    /// <summary>The text that tells where progress cannot be saved.</summary>
    public static string CannotSaveText(string folder) => LocalizationRepository.Instance.Get(CannotSave).Replace("{0}", folder);
}
