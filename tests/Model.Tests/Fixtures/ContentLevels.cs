using System.Runtime.CompilerServices;

namespace Model.Tests;

/// <summary>The repository's own level files, read straight from content/levels beside the sources.</summary>
internal static class ContentLevels
{
    public static string Folder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here), "..", "..", "..", "content", "levels"));

    public static LevelLibrary Library() =>
        LevelLibrary.FromTexts(Directory.GetFiles(Folder(), "*.json").Order(StringComparer.Ordinal)
            .Select(file => ("levels/" + Path.GetFileName(file), File.ReadAllText(file))));
}
