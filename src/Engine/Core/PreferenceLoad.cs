namespace Engine;

/// <summary>How a preference store came by its values when it was opened.</summary>
public enum PreferenceLoad
{
    /// <summary>No file yet: the first run, or a store kept in memory.</summary>
    Fresh,
    /// <summary>The file was read whole.</summary>
    Loaded,
    /// <summary>The file was damaged and the last good save took its place.</summary>
    Restored,
    /// <summary>The file and the last good save were both damaged; the store started empty.</summary>
    StartedOver,
}
