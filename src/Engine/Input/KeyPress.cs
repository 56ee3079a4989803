namespace Engine;

/// <summary>One key going down, with whether Alt and Control were held at that moment.</summary>
public readonly record struct KeyPress(Key Key, bool Alt = false, bool Control = false);
