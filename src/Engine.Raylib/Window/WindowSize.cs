namespace Engine.RaylibBackend;

/// <summary>The window's size kept in the preference store between runs, within the smallest size the window allows.</summary>
public static class WindowSize
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const int MinWidth = 270;
    public const int MinHeight = 480;

    /// <summary>The size kept from the last run, else the given one; a kept size below the minimum is raised to it.</summary>
    public static (int Width, int Height) Load(PreferenceStore store, int width, int height)
    {
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return (width, height);
        return (Math.Max(MinWidth, store.GetInt(WidthKey, width)), Math.Max(MinHeight, store.GetInt(HeightKey, height)));
    }

    public static void Save(PreferenceStore store, int width, int height)
    {
        if (width < MinWidth || height < MinHeight) return;
        store.SetInt(WidthKey, width);
        store.SetInt(HeightKey, height);
    }
}
