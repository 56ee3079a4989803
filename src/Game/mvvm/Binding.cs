namespace MVVM;

/// <summary>One refresh action of a view and the context property that triggers it.</summary>
public readonly record struct Binding(string propName, Action action);
