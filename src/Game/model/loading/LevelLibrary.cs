using Engine;

namespace Model;

/// <summary>
/// All level definitions of content/levels, keyed by asset name (the file name without ".json").
/// A file that cannot be played is refused with a message naming the file and the field, and skipped.
/// </summary>
public sealed class LevelLibrary
{
    public const string Folder = "levels";
    const int EasierChainCap = 10;

    readonly Dictionary<string, LevelParameters> levels = new(StringComparer.Ordinal);
    readonly List<string> refusals = [];
    readonly SortedDictionary<string, string> refused = new(StringComparer.Ordinal);

    /// <summary>The playable definitions in asset-name order.</summary>
    public IReadOnlyList<LevelParameters> Levels => levels.Values.OrderBy(l => l.AssetName, StringComparer.Ordinal).ToList();

    /// <summary>One message per refused file, as logged.</summary>
    public IReadOnlyList<string> Refusals => refusals;

    /// <summary>The asset names of the refused files with the reason, so screens can keep their places.</summary>
    public IReadOnlyDictionary<string, string> Refused => refused;

    public LevelParameters Get(string assetName) => assetName != null && levels.TryGetValue(assetName, out var level) ? level : null;

    /// <summary>Reads every level file of the content folder.</summary>
    public static LevelLibrary Load() =>
        FromTexts(Resources.List(Folder, "*.json").Select(path => (path, Resources.LoadText(path))));

    /// <summary>Builds the library from (file path, text) pairs; the asset name is the file name without its extension.</summary>
    public static LevelLibrary FromTexts(IEnumerable<(string File, string Text)> files)
    {
        var library = new LevelLibrary();
        var easier = new Dictionary<string, (string File, string Name)>();
        foreach (var (file, text) in files) library.read(file, text, easier);
        library.linkEasierVersions(easier);
        return library;
    }

    void read(string file, string text, Dictionary<string, (string File, string Name)> easier)
    {
        var assetName = Path.GetFileNameWithoutExtension(file);
        try
        {
            if (levels.ContainsKey(assetName)) throw new LevelDefinitionException("(file)", $"asset name '{assetName}' is used twice");
            var (level, easierName) = LevelDefinitionReader.Read(assetName, text);
            levels[assetName] = level;
            if (easierName != null) easier[assetName] = (file, easierName);
        }
        catch (LevelDefinitionException e)
        {
            refuse(file, e.Message);
        }
    }

    /// <summary>Links easier versions; a missing target, or a chain that loops or runs deeper than the cap, refuses the level.</summary>
    void linkEasierVersions(Dictionary<string, (string File, string Name)> easier)
    {
        var changed = true;
        while (changed)
        {
            changed = false;
            foreach (var (assetName, (file, target)) in easier.Where(e => levels.ContainsKey(e.Key)).ToList())
            {
                var problem = chainProblem(assetName, easier);
                if (problem == null) continue;
                levels.Remove(assetName);
                refuse(file, $"EasierVersion: {problem}");
                changed = true;
            }
        }
        foreach (var (assetName, (_, target)) in easier)
        {
            if (levels.TryGetValue(assetName, out var level)) level.EasierVersion = levels[target];
        }
    }

    string chainProblem(string start, Dictionary<string, (string File, string Name)> easier)
    {
        var seen = new HashSet<string> { start };
        var current = start;
        for (var depth = 0; easier.TryGetValue(current, out var link); depth++)
        {
            if (!levels.ContainsKey(link.Name)) return $"'{link.Name}' is not a playable level";
            if (!seen.Add(link.Name)) return $"the chain of easier versions from '{start}' loops back to '{link.Name}'";
            if (depth >= EasierChainCap) return $"the chain of easier versions from '{start}' is deeper than {EasierChainCap}";
            current = link.Name;
        }
        return null;
    }

    void refuse(string file, string problem)
    {
        var message = $"Level file '{file}' refused: {problem}";
        refusals.Add(message);
        refused[Path.GetFileNameWithoutExtension(file)] = problem;
        Log.Error(message);
    }
}
