using System.Numerics;

namespace Engine;

/// <summary>
/// The emitter and its particles as plain state: <see cref="Step"/> ages and moves the particles,
/// drops the expired ones and emits new ones at an origin. No scene or clock involved.
/// </summary>
public sealed class ParticleSimulation
{
    /// <summary>Keeps float drift in the emission clock from losing the last particle of a rate.</summary>
    const float RoundingSlack = 1e-3f;

    readonly List<Particle> particles = new();
    float emitTime;
    float rateCarry;
    bool burstDue;

    ParticleSettings settings;

    public ParticleSimulation(ParticleSettings settings, RandomSource random = null)
    {
        this.settings = settings;
        Random = random;
    }

    /// <summary>Made on first use when none is given: effects mostly get theirs set right after they are built.</summary>
    public ParticleSettings Settings
    {
        get => settings ??= new ParticleSettings();
        set => settings = value;
    }

    /// <summary>The source of every random draw; null uses the shared one.</summary>
    public RandomSource Random { get; set; }

    public IReadOnlyList<Particle> Particles => particles;
    public bool IsEmitting { get; private set; }
    public bool IsAlive => IsEmitting || particles.Count > 0;

    /// <summary>Starts a new emission (its burst comes with the next step); live particles stay.</summary>
    public void Play()
    {
        IsEmitting = true;
        emitTime = 0f;
        rateCarry = 0f;
        burstDue = true;
    }

    /// <summary>Ends emission; the particles alive live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        burstDue = false;
        if (clear) particles.Clear();
    }

    /// <summary>Back to the state of a new simulation: no particles and no emission under way.</summary>
    public void Reset()
    {
        Stop(clear: true);
        emitTime = 0f;
        rateCarry = 0f;
    }

    public void Step(float dt, Vector2 origin)
    {
        if (dt < 0f || !float.IsFinite(dt)) return;
        Move(dt);
        if (IsEmitting) Emit(dt, origin);
    }

    void Move(float dt)
    {
        var gravity = Settings.Gravity;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
            particles[i] = p;
        }
    }

    void Emit(float dt, Vector2 origin)
    {
        if (burstDue) Spawn(Settings.BurstCount, origin);
        burstDue = false;
        var duration = Math.Max(0f, Settings.Duration);
        var window = Math.Min(dt, Math.Max(0f, duration - emitTime));
        rateCarry += Math.Max(0f, Settings.Rate) * window;
        var due = (int)(rateCarry + RoundingSlack);
        rateCarry -= due;
        Spawn(due, origin);
        emitTime += dt;
        if (emitTime < duration) return;
        if (Settings.Loop && duration > 0f) Restart();
        else IsEmitting = false;
    }

    void Restart()
    {
        emitTime %= Settings.Duration;
        burstDue = true;
    }

    void Spawn(int count, Vector2 origin)
    {
        var random = Random ?? RandomSource.Shared;
        var room = Math.Max(0, Settings.MaxParticles) - particles.Count;
        var spawned = Math.Min(count, room);
        // One step up to the size a burst needs rather than doubling into it particle by particle.
        if (spawned > 0) particles.EnsureCapacity(particles.Count + spawned);
        for (var i = 0; i < spawned; i++) particles.Add(NewParticle(random, origin));
    }

    Particle NewParticle(RandomSource random, Vector2 origin)
    {
        var s = Settings;
        var angle = s.Angle.Sample(random) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return new Particle
        {
            Position = origin + RandomInDisc(random, s.EmitRadius),
            Velocity = direction * s.Speed.Sample(random),
            Lifetime = Math.Max(1e-3f, s.Lifetime.Sample(random)),
            StartSize = s.StartSize.Sample(random),
            EndSize = s.EndSize.Sample(random),
            Rotation = s.StartRotation.Sample(random),
            AngularSpeed = s.AngularSpeed.Sample(random),
            Look = s.Sprites.Count > 1 ? random.Range(0, s.Sprites.Count) : 0,
        };
    }

    static Vector2 RandomInDisc(RandomSource random, float radius)
    {
        if (radius <= 0f) return Vector2.Zero;
        var angle = random.Range(0f, 2f * MathF.PI);
        var distance = radius * MathF.Sqrt(random.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }
}
