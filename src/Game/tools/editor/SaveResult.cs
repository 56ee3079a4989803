/// <summary>
/// Selects the message SaveOutcome shows; LevelSaver attaches a problem only to Refused.
/// </summary>
public enum SaveResult
{
    Saved,
    ExistsAlready,
    Refused,
}
