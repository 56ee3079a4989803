/// <summary>
/// One map area content scene: its picture, the level numbers it shows ("level 17" to "level 33"), the
/// area its signpost leads on to once the area's last level is won, what drifts in front of the map and
/// the art of its level tokens ("…", "…_done", "…_locked").
/// </summary>
public sealed record MapArea(string Name, string Background, int FirstLevel, int LastLevel, string NextArea,
    string Drift = "power/leaf_particle", string Tokens = MapArea.DefaultTokens)
{
    public const string DefaultTokens = "ui/level_button";

    /// <summary>The level whose win opens the next area: the area's last level, whether or not its file exists yet.</summary>
    public string ExitLevel => LevelName(LastLevel);

    public bool Holds(int levelNumber) => levelNumber >= FirstLevel && levelNumber <= LastLevel;

    public static string LevelName(int number) => $"level {number:00}";

    /// <summary>The number of a main level's asset name ("level 07" → 7); none for any other name ("level 11 easy").</summary>
    public static int? NumberOf(string assetName)
    {
        const string prefix = "level ";
        if (assetName == null || !assetName.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var digits = assetName[prefix.Length..];
        return digits.Length > 0 && digits.All(char.IsAsciiDigit) && int.TryParse(digits, out var n) ? n : null;
    }
}
