/// <summary>What a save did: wrote the file, waits for leave to overwrite one, or was refused with the reason.</summary>
public sealed record SaveOutcome(SaveResult Result, string Path, DraftProblem Problem = null)
{
    public string Message => Result switch
    {
        SaveResult.Saved => $"Saved {System.IO.Path.GetFileName(Path)}",
        SaveResult.ExistsAlready => $"{System.IO.Path.GetFileName(Path)} exists: save again to overwrite it",
        _ => Problem.ToString(),
    };
}
