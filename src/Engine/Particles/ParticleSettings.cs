using System.Numerics;

namespace Engine;

/// <summary>
/// How an effect emits and how its particles move and look. Directions are y-up with angles in degrees
/// counter-clockwise from the right (90 is up) in world and in UI alike; lengths are world units for
/// world effects and screen units for effects inside a UI canvas. One settings object may serve many effects.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Particles emitted at once when playback starts (and at each loop).</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission per play (per cycle when looping).</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public FloatRange Lifetime { get; set; } = 1f;
    public FloatRange Speed { get; set; } = new(1f, 2f);
    public FloatRange Angle { get; set; } = new(0f, 360f);

    /// <summary>Radius of the disc around the emitter that particles start in.</summary>
    public float EmitRadius { get; set; }

    public FloatRange StartSize { get; set; } = 0.2f;
    public FloatRange EndSize { get; set; } = 0.2f;
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public FloatRange AngularSpeed { get; set; } = 0f;

    /// <summary>Acceleration, y-up.</summary>
    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colour over the particle's life; when set it replaces the blend from start to end colour.</summary>
    public ColorGradient ColorOverLife { get; set; }

    /// <summary>Multiplier of the particle's size over its life (time 0..1); none keeps the start-to-end blend as it is.</summary>
    public AnimationCurve SizeOverLife { get; set; }

    /// <summary>Art name of the particle sprite; none draws plain squares of the particle's colour.</summary>
    public string SpriteName { get; set; }

    /// <summary>Several looks: each particle takes one of these at birth. When empty, every particle uses <see cref="SpriteName"/>.</summary>
    public IReadOnlyList<string> Sprites { get; set; } = [];

    /// <summary>Additive for sparks and glows that should brighten what they pass over.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Emission pauses while this many particles are alive.</summary>
    public int MaxParticles { get; set; } = 200;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    /// <summary>The sprite a particle wears, from the look it drew at birth.</summary>
    public string SpriteOf(in Particle particle) =>
        Sprites.Count == 0 ? SpriteName : Sprites[Math.Clamp(particle.Look, 0, Sprites.Count - 1)];

    /// <summary>The particle's colour at its age.</summary>
    public Color ColorOf(in Particle particle) =>
        ColorOverLife is { Count: > 0 } gradient ? gradient.Evaluate(particle.Progress) : Color.Lerp(StartColor, EndColor, particle.Progress);

    /// <summary>The particle's size at its age.</summary>
    public float SizeOf(in Particle particle) =>
        SizeOverLife is { Keys.Count: > 0 } curve ? particle.Size * curve.Evaluate(particle.Progress) : particle.Size;
}
