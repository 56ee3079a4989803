namespace Tools.Tests.Editor;

/// <summary>A levels folder of the test's own under the temporary path, removed afterwards.</summary>
internal sealed class EditorFolder : IDisposable
{
    public EditorFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "meadow-editor-" + Guid.NewGuid().ToString("N"));

    public string File(string assetName) => System.IO.Path.Combine(Path, assetName + ".json");

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
