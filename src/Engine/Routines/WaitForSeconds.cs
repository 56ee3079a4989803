namespace Engine;

/// <summary>Resumes the routine once this much game time (scaled by <see cref="Time.TimeScale"/>) has passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
