namespace Engine;

/// <summary>The runtime's game clock; kept in double so long sessions do not drift.</summary>
internal sealed class FrameClock
{
    /// <summary>A stalled frame (window dragged, debugger) counts as this much at most, so timers do not leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public long Frame { get; private set; }
    public double Elapsed { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>True once game time reached <paramref name="due"/>, allowing for float steps that add up a hair short.</summary>
    public bool HasReached(double due) => Elapsed >= due - 1e-5;

    public void Advance(float dt)
    {
        Frame++;
        UnscaledDeltaTime = float.IsFinite(dt) ? Math.Clamp(dt, 0f, MaximumDeltaTime) : 0f;
        DeltaTime = UnscaledDeltaTime * (float.IsFinite(TimeScale) ? Math.Max(0f, TimeScale) : 1f);
        Elapsed += DeltaTime;
    }
}
