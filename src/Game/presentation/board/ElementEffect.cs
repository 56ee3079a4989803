using Engine;

/// <summary>A named particle effect of a piece view; <see cref="ElementViewModel.Effect"/> picks it by name.</summary>
public sealed record ElementEffect(string Name, ParticleEffect Particle);
