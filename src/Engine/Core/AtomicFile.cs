namespace Engine;

/// <summary>
/// Replaces a file as a whole: the text goes to a temporary file beside it, which is then renamed over the old one,
/// so a save stopped at any point leaves either the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    /// <param name="beforeReplace">Runs after the temporary file is complete and before the rename; lets a test stop the save there.</param>
    public static void Write(string path, string text, Action beforeReplace = null)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
