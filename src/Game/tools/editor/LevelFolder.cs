using Engine;
using Model;

/// <summary>Where level files live and how an asset name becomes a file name.</summary>
public static class LevelFolder
{
    /// <summary>The levels folder of the content in use (MEADOW_CONTENT_DIR or the checkout's content/).</summary>
    public static string Content => ContentFolder.Combine(LevelLibrary.Folder);

    public static string FileName(string assetName) => (assetName ?? "") + ".json";

    public static string AssetName(string fileName) => Path.GetFileNameWithoutExtension(fileName);

    /// <summary>Null when the asset name can be a file name of its own in the folder.</summary>
    public static string AssetNameProblem(string assetName)
    {
        if (string.IsNullOrWhiteSpace(assetName)) return "the level needs an asset name";
        if (assetName != assetName.Trim()) return "the asset name must not start or end with a space";
        if (assetName.StartsWith('.')) return "the asset name must not start with a dot";
        if (assetName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || assetName.Contains('\\'))
            return $"'{assetName}' cannot be a file name";
        return null;
    }
}
