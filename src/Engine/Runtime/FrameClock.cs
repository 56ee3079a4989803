namespace Engine;

/// <summary>The runtime's game clock; kept in double so long sessions do not drift.</summary>
internal sealed class FrameClock
{
    public long Frame { get; private set; }
    public double Elapsed { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;

    public void Advance(float dt)
    {
        Frame++;
        UnscaledDeltaTime = Math.Max(0f, dt);
        DeltaTime = UnscaledDeltaTime * Math.Max(0f, TimeScale);
        Elapsed += DeltaTime;
    }
}
