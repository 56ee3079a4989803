/*
 * Drives the particle simulation directly, without scene, camera or frame clock, so each test
 * chooses the time step and the emitter position itself. Most of the tests go through a helper
 * that plays a seeded simulation for a number of 0.1 s steps, and then look at the particle list
 * and the state flags. Expected numbers follow from steps times 0.1 s, with the first step
 * emitting particles that start to move in the next one.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ParticleSimulationTests
{
    const float Dt = 0.1f;

    /// <summary>
    /// Returns the simulation still running, so a test can go on stepping or stop it. The emitter
    /// stays at the origin throughout.
    /// </summary>
    static ParticleSimulation Run(ParticleSettings settings, int steps, int seed = 7)
    {
        var simulation = new ParticleSimulation(settings, new RandomSource(seed));
        simulation.Play();
        for (var i = 0; i < steps; i++) simulation.Step(Dt, Vector2.Zero);
        return simulation;
    }

    /// <summary>Lifetime 10 s, so nothing expires: the count is what was emitted.</summary>
    [Theory]
    [InlineData(12, 0f, 1f, false, 1, 12)]
    [InlineData(12, 0f, 1f, false, 30, 12)]
    [InlineData(0, 20f, 1f, false, 5, 10)]
    [InlineData(0, 20f, 1f, false, 30, 20)]
    [InlineData(5, 10f, 1f, false, 30, 15)]
    [InlineData(4, 0f, 1f, true, 25, 12)]
    [InlineData(100, 50f, 1f, true, 50, 60)]
    public void Emission_counts_follow_burst_rate_duration_and_cap(int burst, float rate, float duration, bool loop, int steps, int expected)
    {
        // Examples: rate 20 for 5 steps gives 20 * 0.5 = 10, and 30 steps still give 20 because
        // emission ends after 1 s. Looping for 2.5 s starts three cycles, hence 3 bursts of 4. A
        // burst of 100 is cut to the cap of 60.
        var settings = new ParticleSettings
        {
            BurstCount = burst, Rate = rate, Duration = duration, Loop = loop, Lifetime = 10f, MaxParticles = 60,
        };
        Assert.Equal(expected, Run(settings, steps).Particles.Count);
    }

    [Fact]
    public void Particles_expire_after_their_lifetime_and_the_effect_then_dies()
    {
        var settings = new ParticleSettings { BurstCount = 10, Lifetime = new FloatRange(0.5f, 1f), Duration = 0.2f };
        // After 0.4 s even the shortest lifetime of 0.5 s has not run out, while the 0.2 s of
        // emission has: alive and emitting are separate states.
        var simulation = Run(settings, 4);
        Assert.Equal(10, simulation.Particles.Count);
        Assert.True(simulation.IsAlive);
        Assert.False(simulation.IsEmitting);
        for (var i = 0; i < 6; i++) simulation.Step(Dt, Vector2.Zero);
        Assert.True(simulation.Particles.Count < 10);
        Assert.All(simulation.Particles, p => Assert.True(p.Age < p.Lifetime));
        // Twelve steps in all are 1.2 s, which leaves a margin over the longest lifetime of 1 s.
        for (var i = 0; i < 2; i++) simulation.Step(Dt, Vector2.Zero);
        Assert.Empty(simulation.Particles);
        Assert.False(simulation.IsAlive);
    }

    [Fact]
    public void Particles_fly_out_at_their_angle_and_speed_and_fall_with_gravity()
    {
        var settings = new ParticleSettings
        {
            BurstCount = 1, Angle = 90f, Speed = 2f, Gravity = new Vector2(0f, -10f), Lifetime = 5f,
            StartSize = 1f, EndSize = 3f,
        };
        var simulation = new ParticleSimulation(settings, new RandomSource(1));
        simulation.Play();
        simulation.Step(Dt, new Vector2(5f, 5f));
        // The emitter is now at the origin, yet the particle goes on from (5, 5): the position
        // passed in matters only at emission.
        for (var i = 0; i < 10; i++) simulation.Step(Dt, Vector2.Zero);
        var p = simulation.Particles.Single();
        Assert.Equal(5f, p.Position.X, 3);
        // Velocity is updated before position, so the ten moves are 0.1 * (2 - k) for k = 1 to 10:
        // 2 up and 5.5 down. The exact parabola would give 5 down, so changing the order of
        // integration breaks this value.
        Assert.Equal(5f + 2f - 5.5f, p.Position.Y, 3);
        // Age 1 s of 5 s is a fifth of the way from size 1 to 3: 1 + 2 * 0.2.
        Assert.Equal(1.4f, p.Size, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var settings = new ParticleSettings { BurstCount = 20, Speed = new FloatRange(1f, 5f), Lifetime = 3f };
        var a = Run(settings, 3, seed: 42).Particles.Select(p => p.Position).ToList();
        var b = Run(settings, 3, seed: 42).Particles.Select(p => p.Position).ToList();
        var c = Run(settings, 3, seed: 43).Particles.Select(p => p.Position).ToList();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void Stop_ends_emission_and_can_clear_the_particles()
    {
        var settings = new ParticleSettings { Rate = 10f, Duration = 5f, Lifetime = 10f };
        var simulation = Run(settings, 10);
        simulation.Stop();
        for (var i = 0; i < 10; i++) simulation.Step(Dt, Vector2.Zero);
        // The count proves both halves: nothing was added after the stop, and the existing
        // particles live on until cleared.
        Assert.Equal(10, simulation.Particles.Count);
        simulation.Stop(clear: true);
        Assert.False(simulation.IsAlive);
    }
}
