namespace Engine;

/// <summary>A sound entry that cannot be used; names the offending field (e.g. "layers[1].envelope.attack").</summary>
public sealed class SoundFormatException(string field, string problem) : Exception($"field '{field}' {problem}")
{
    public string Field { get; } = field;
}
