namespace Engine;

/// <summary>One key going down, with whether Alt was held at that moment.</summary>
public readonly record struct KeyPress(Key Key, bool Alt = false);
