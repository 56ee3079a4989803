using Model;

/// <summary>
/// Judges a draft by the loader's own rules: the written text is read back by the level reader, and its easier
/// version is linked as the level library links it, against the level files of the folder it will be saved in.
/// </summary>
public static class LevelValidation
{
    const int ChainFilesCap = 12;

    /// <summary>The first problem of the draft, or null when the loader would play it.</summary>
    public static DraftProblem Validate(LevelDraft draft, string folder)
    {
        var file = LevelFolder.FileName(draft.AssetName);
        var nameProblem = LevelFolder.AssetNameProblem(draft.AssetName);
        if (nameProblem != null) return new DraftProblem(file, "(file)", nameProblem);
        var text = LevelFileWriter.Write(draft);
        try
        {
            LevelDefinitionReader.Read(draft.AssetName, text);
        }
        catch (LevelDefinitionException e)
        {
            return new DraftProblem(file, e.Field, e.Message[(e.Field.Length + 2)..]);
        }
        return string.IsNullOrEmpty(draft.EasierVersion) ? null : chainProblem(draft, text, folder, file);
    }

    /// <summary>Loads the draft with the files of its chain of easier versions through the library, which refuses a broken chain.</summary>
    static DraftProblem chainProblem(LevelDraft draft, string text, string folder, string file)
    {
        var files = new List<(string File, string Text)> { (file, text) };
        var next = draft.EasierVersion;
        for (var i = 0; i < ChainFilesCap && next != null && next != draft.AssetName && files.All(f => LevelFolder.AssetName(f.File) != next); i++)
        {
            var path = Path.Combine(folder, LevelFolder.FileName(next));
            if (!File.Exists(path)) break;
            var chained = File.ReadAllText(path);
            files.Add((LevelFolder.FileName(next), chained));
            next = easierOf(next, chained);
        }
        var library = LevelLibrary.FromTexts(files);
        var refusal = library.Get(draft.AssetName) == null ? library.Refusals.FirstOrDefault(r => r.Contains($"'{file}'")) : null;
        return refusal == null ? null : new DraftProblem(file, "EasierVersion", refusal[(refusal.IndexOf("EasierVersion: ") + "EasierVersion: ".Length)..]);
    }

    static string easierOf(string assetName, string text)
    {
        try
        {
            return LevelDefinitionReader.Read(assetName, text).EasierVersion;
        }
        catch (LevelDefinitionException)
        {
            return null;
        }
    }
}
