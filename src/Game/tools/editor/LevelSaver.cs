using Engine;

/// <summary>Writes a draft into a levels folder: only what the loader would play, never over a file without leave, always whole.</summary>
public static class LevelSaver
{
    /// <param name="overwrite">Leave to replace a file of the same name.</param>
    /// <param name="beforeReplace">Runs between writing the temporary file and renaming it into place.</param>
    public static SaveOutcome Save(LevelDraft draft, string folder, bool overwrite, Action beforeReplace = null)
    {
        var path = Path.Combine(folder, LevelFolder.FileName(draft.AssetName));
        var problem = LevelValidation.Validate(draft, folder);
        if (problem != null) return refuse(path, problem);
        if (File.Exists(path) && !overwrite) return new SaveOutcome(SaveResult.ExistsAlready, path);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, LevelFileWriter.Write(draft), beforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return refuse(path, new DraftProblem(LevelFolder.FileName(draft.AssetName), "(file)", $"could not be written: {e.Message}"));
        }
        Log.Info($"Level editor: saved '{path}'");
        return new SaveOutcome(SaveResult.Saved, path);
    }

    static SaveOutcome refuse(string path, DraftProblem problem)
    {
        Log.Warning($"Level editor: not saved: {problem}");
        return new SaveOutcome(SaveResult.Refused, path, problem);
    }
}
