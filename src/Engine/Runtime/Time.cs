namespace Engine;

/// <summary>Frame time of the current runtime.</summary>
public static class Time
{
    static FrameClock Clock => EngineRuntime.Current.Time;

    /// <summary>Seconds of game time of this frame (scaled by <see cref="TimeScale"/>).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Seconds of game time since the runtime started.</summary>
    public static float TimeSinceStart => (float)Clock.Elapsed;

    public static int FrameCount => (int)Clock.Frame;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
