/// <summary>
/// The one place the meta-game reads "now" from; tests and tools swap in their own clock
/// so that life timers and notification times can be driven by hand.
/// </summary>
public static class GameClock
{
    static readonly IClock system = new SystemClock();
    static IClock current = system;

    public static DateTime Now => current.Now;

    /// <summary>Replaces the clock; null goes back to the system clock.</summary>
    public static void Use(IClock clock) => current = clock ?? system;

    sealed class SystemClock : IClock
    {
        public DateTime Now => DateTime.Now;
    }
}
