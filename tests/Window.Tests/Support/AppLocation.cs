using System.Reflection;

namespace Window.Tests;

/// <summary>Where the built app and the repository are, as recorded at build time.</summary>
public static class AppLocation
{
    public static string AppPath => Metadata("AppPath");

    public static string RepoRoot => Metadata("RepoRoot");

    public static string ContentFolder => Path.Combine(RepoRoot, "content");

    static string Metadata(string key) =>
        typeof(AppLocation).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value;
}
