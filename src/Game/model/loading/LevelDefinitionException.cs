namespace Model;

/// <summary>A level definition that cannot be played; names the field at fault.</summary>
public sealed class LevelDefinitionException : Exception
{
    public LevelDefinitionException(string field, string problem) : base($"{field}: {problem}") => Field = field;

    public string Field { get; }
}
