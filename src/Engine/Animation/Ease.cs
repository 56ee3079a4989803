namespace Engine;

/// <summary>Easing functions on normalised time: 0 maps to 0 and 1 to 1.</summary>
public static class Ease
{
    /// <summary>The eased fraction of <paramref name="t"/>, clamped to 0..1 first.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.EaseIn => t * t,
            Easing.EaseOut => t * (2f - t),
            Easing.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Easing.Step => t >= 1f ? 1f : 0f,
            _ => t,
        };
    }

    /// <summary>A value between <paramref name="from"/> and <paramref name="to"/> at eased fraction t.</summary>
    public static float Interpolate(float from, float to, float t, Easing easing = Easing.Linear) =>
        from + (to - from) * Evaluate(easing, t);
}
