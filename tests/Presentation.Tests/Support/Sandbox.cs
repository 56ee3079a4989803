using Engine;

namespace Presentation.Tests.Support;

/// <summary>Keeps tests away from the player's real data: an in-memory preference store and a temporary data folder.</summary>
public static class Sandbox
{
    static readonly string Folder = Directory.CreateTempSubdirectory("meadow-presentation-tests-").FullName;

    public static void Use()
    {
        DataFolder.Override(Folder);
        PreferenceStore.UseShared(PreferenceStore.InMemory());
        UserStateController.Reset();
        GameClock.Use(null);
    }
}
