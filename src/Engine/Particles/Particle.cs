using System.Numerics;

namespace Engine;

/// <summary>One live particle, y-up, in the space of its simulation.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float EndSize;
    public float Rotation;
    public float AngularSpeed;

    /// <summary>Which of the settings' sprites the particle wears.</summary>
    public int Look;

    /// <summary>Fraction of the life used, 0..1.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    public readonly float Size => StartSize + (EndSize - StartSize) * Progress;
}
