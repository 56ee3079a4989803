namespace Engine;

/// <summary>
/// How much of the window's art has arrived, so a screen change can wait for the pictures it shows;
/// without a window (headless, in tests) everything counts as there. A screen change first says which
/// atlas groups the coming screen draws from: the window then keeps only those atlases on the GPU.
/// </summary>
public static class ArtArrival
{
    /// <summary>Share of all art that is in, 0..1; set by the window.</summary>
    public static Func<float> Progress { get; set; } = () => 1f;

    /// <summary>Takes the groups the coming screen draws from (null: all of them); set by the window.</summary>
    public static Action<IReadOnlyCollection<string>> Expecting { get; set; } = _ => { };

    /// <summary>Whether the atlases last expected are complete, though other art may still be on its way; set by the window.</summary>
    public static Func<bool> ExpectedIn { get; set; } = () => true;

    public static bool IsComplete => Progress() >= 1f;

    /// <summary>
    /// Call while nothing on screen needs what the coming screen does not (behind a curtain, or from the screen that
    /// stays up until the next is in), then wait for <see cref="ExpectedIn"/> (or <see cref="IsComplete"/>) before showing it.
    /// </summary>
    public static void Expect(IReadOnlyCollection<string> groups) => Expecting(groups);
}
