using Engine;

/// <summary>The look of one power piece kind: a child object shown instead of the plain piece image.</summary>
public sealed record SpecialState(string Name, SceneObject Object);
