/// <summary>
/// A level opens by building its board and screen in one go, and nearly all of it lives as long as the level.
/// Left young, it is what the first collection in play has to move (about 10 ms, over half a frame, in the middle
/// of a cascade). Collected as the level opens, it is moved there instead, once and for all.
/// </summary>
public static class LevelHeap
{
    /// <summary>Call once the level's screen is built. Twice, because each collection moves what survives only one generation up.</summary>
    public static void Settle()
    {
        GC.Collect();
        GC.Collect();
    }
}
