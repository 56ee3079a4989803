using Engine;

namespace Bench;

/// <summary>Keeps benchmark processes off the player's data: a temporary data folder, in-memory preferences, a quiet log.</summary>
public static class BenchSandbox
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "meadow-bench");

    public static void Use()
    {
        Log.WriteToConsole = false;
        DataFolder.Override(Folder);
        PreferenceStore.UseShared(PreferenceStore.InMemory());
    }
}
