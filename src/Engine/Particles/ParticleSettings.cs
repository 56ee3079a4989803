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

    /// <summary>Art name of the particle sprite; none draws plain squares of the particle's colour.</summary>
    public string SpriteName { get; set; }

    /// <summary>Emission pauses while this many particles are alive.</summary>
    public int MaxParticles { get; set; } = 200;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;
}
