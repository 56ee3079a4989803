using Model;

/// <summary>What a demo plays: a fixed level and the one drag made on it, from a cell in a direction.</summary>
public sealed record DemoScript(string Title, LevelParameters Level, GridPoint From, GridPoint Direction);
