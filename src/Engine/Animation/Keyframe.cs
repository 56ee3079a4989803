namespace Engine;

/// <summary>A value at a time; <see cref="Easing"/> shapes the way from this key to the next one.</summary>
public readonly record struct Keyframe(float Time, float Value, Easing Easing = Easing.Linear);
