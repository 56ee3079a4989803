using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Gives the memory that loading used and freed back to the system: rasterising and decoding leave
/// freed blocks in the native allocator's arenas and garbage on the managed heap, which would otherwise
/// stay counted against the game for the whole run.
/// </summary>
public static partial class HeapTrim
{
    const int ArenaMax = -8;
    const int MmapThreshold = -3;

    /// <summary>Large blocks (picture pixels, texture storage) from their own mappings, handed back whole when freed.</summary>
    const int OwnMappingFrom = 256 * 1024;

    /// <summary>
    /// Keeps the native allocator to one arena, with large blocks mapped on their own. Each rasterising worker
    /// and each of the software renderer's threads would otherwise get an arena of its own, whose freed space
    /// stays resident for good. Call before those threads start.
    /// </summary>
    public static void KeepCompact()
    {
        if (!OperatingSystem.IsLinux()) return;
        Glibc(() =>
        {
            MallOpt(ArenaMax, 1);
            MallOpt(MmapThreshold, OwnMappingFrom);
        });
    }

    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) Glibc(() => MallocTrim(0));
    }

    static void Glibc(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its tuning does not apply.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
