using System.Text.Json;
using Engine;
using Model;

/// <summary>
/// Story lines kept beside the level files, one "dialogues/&lt;level asset name&gt;.json" each with
/// "IntroDialog" and "OutroDialog" arrays of lines. They fill in a level whose own file has no lines;
/// lines written in the level file win. A file may instead hold "Lines": what a figure on the map says
/// when tapped ("dialogues/map granny.json"). A damaged file is logged with its field and adds nothing.
/// </summary>
public sealed class DialogueLibrary
{
    public const string Folder = "dialogues";
    static DialogueLibrary shared;

    readonly Dictionary<string, (DialogLine[] Intro, DialogLine[] Outro)> lines = new(StringComparer.Ordinal);
    readonly Dictionary<string, DialogLine[]> talks = new(StringComparer.Ordinal);

    public static DialogueLibrary Shared => shared ??= Load();

    public static DialogueLibrary Load() =>
        FromTexts(Resources.List(Folder, "*.json").Select(path => (path, Resources.LoadText(path))));

    public static DialogueLibrary FromTexts(IEnumerable<(string File, string Text)> files)
    {
        var library = new DialogueLibrary();
        foreach (var (file, text) in files) library.read(file, text);
        return library;
    }

    /// <summary>Gives the definition the stored lines of its asset name where it has none of its own.</summary>
    public void Apply(LevelParameters level)
    {
        if (level?.AssetName == null || !lines.TryGetValue(level.AssetName, out var stored)) return;
        if (isEmpty(level.IntroDialog)) level.IntroDialog = stored.Intro;
        if (isEmpty(level.OutroDialog)) level.OutroDialog = stored.Outro;
    }

    /// <summary>The lines of a map figure's file; none (and a warning) when there is no such file.</summary>
    public DialogLine[] Talk(string name)
    {
        if (talks.TryGetValue(name, out var talk) && talk.Length > 0) return talk;
        Log.Warning($"No lines for the map figure '{name}' in '{Folder}/'");
        return [];
    }

    /// <summary>Every line of every file, for checks over the shipped texts.</summary>
    public IEnumerable<DialogLine> AllLines =>
        lines.Values.SelectMany(l => l.Intro.Concat(l.Outro)).Concat(talks.Values.SelectMany(t => t));

    void read(string file, string text)
    {
        try
        {
            if (text == null) throw new LevelDefinitionException("(file)", "cannot be read");
            using var document = JsonDocument.Parse(text);
            var json = JsonFields.Object(document.RootElement, "(file)");
            var name = Path.GetFileNameWithoutExtension(file);
            var (intro, outro, talk) = (LevelRecords.ReadDialog(json, "IntroDialog"), LevelRecords.ReadDialog(json, "OutroDialog"), LevelRecords.ReadDialog(json, "Lines"));
            if (talk.Length > 0) talks[name] = talk;
            else lines[name] = (intro, outro);
        }
        catch (Exception e) when (e is JsonException or LevelDefinitionException)
        {
            Log.Error($"Dialogue file '{file}' refused: {e.Message}");
        }
    }

    static bool isEmpty(DialogLine[] dialog) => dialog == null || dialog.Length == 0;
}
