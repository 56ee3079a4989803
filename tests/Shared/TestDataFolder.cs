using System.Runtime.CompilerServices;

/// <summary>
/// Points the whole test process, and the apps it starts, at a temporary data folder before any
/// test runs, whatever MEADOW_DATA_DIR or XDG_DATA_HOME said, so no test writes a player's saves or log.
/// </summary>
static class TestDataFolder
{
    /// <summary>The data folder the environment named before the tests replaced it.</summary>
    internal static string Environment { get; private set; }

    internal static string Folder { get; private set; }

#pragma warning disable CA2255 // a test assembly is the one place where this must run first
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        Environment = System.Environment.GetEnvironmentVariable("MEADOW_DATA_DIR");
        Folder = Directory.CreateTempSubdirectory("meadow-tests-").FullName;
        System.Environment.SetEnvironmentVariable("MEADOW_DATA_DIR", Folder);
        System.Environment.SetEnvironmentVariable("XDG_DATA_HOME", Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove();
    }

    static void Remove()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
