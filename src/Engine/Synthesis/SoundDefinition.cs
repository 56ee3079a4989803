namespace Engine;

/// <summary>
/// A synthesised sound: its layers are mixed into <see cref="Duration"/> seconds, then the mix is
/// peak-normalised to <see cref="Gain"/>. A looping sound folds its tail back onto its start so
/// the loop point is seamless.
/// </summary>
public sealed record SoundDefinition(string Name, float Duration, float Gain, bool Loop, IReadOnlyList<SoundLayer> Layers);
