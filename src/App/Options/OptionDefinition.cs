namespace App;

/// <summary>One command-line option: its name, the placeholder of its value (null for a flag), help and how it is applied.</summary>
public sealed record OptionDefinition(string Name, string ValueName, string Help, Action<GameOptions, string> Apply);
