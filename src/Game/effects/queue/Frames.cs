using System.Collections;
using Engine;

/// <summary>Waits the animations share, counted in frame time so a hold always spans whole frames.</summary>
public static class Frames
{
    /// <summary>Counts <paramref name="seconds"/> down by each frame's time, a frame at a time, starting in the current frame.</summary>
    public static IEnumerator Hold(float seconds)
    {
        var remaining = seconds;
        while (remaining > 0f)
        {
            remaining -= Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>One frame, then <see cref="Hold"/>.</summary>
    public static IEnumerator HoldAfterFrame(float seconds)
    {
        yield return null;
        yield return Hold(seconds);
    }
}
