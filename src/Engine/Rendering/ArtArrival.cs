namespace Engine;

/// <summary>
/// How much of the window's art has arrived, so a screen change can wait for the pictures it shows;
/// without a window (headless, in tests) everything counts as there.
/// </summary>
public static class ArtArrival
{
    /// <summary>Share of all art that is in, 0..1; set by the window.</summary>
    public static Func<float> Progress { get; set; } = () => 1f;

    public static bool IsComplete => Progress() >= 1f;
}
