/// <summary>
/// A level opens by building its board and screen in one go, and nearly all of it lives as long as the level.
/// Left young, it is what the first collection in play has to move (about 10 ms, over half a frame, in the middle
/// of a cascade). Collected as the level opens, it is moved there instead, once and for all. The same holds for a
/// map area or the home built behind the curtain; the second, aggressive collection also hands back the heap space
/// that building left empty, which the collector would otherwise keep committed for the rest of the run.
/// </summary>
public static class LevelHeap
{
    /// <summary>Call once the screen is built. Twice, because each collection moves what survives only one generation up.</summary>
    public static void Settle()
    {
        GC.Collect();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
