using Engine;

/// <summary>A hint insisting on its move: its glows swell twice and its bubble shakes, then the calm pulse goes on.</summary>
public sealed class HintNudge : Component
{
    public const string PunchState = "nudge";

    public Animator[] Markers = [];
    public SceneObject Bubble;

    public void Nudge()
    {
        foreach (var marker in Markers) marker?.Play(PunchState);
        if (Bubble == null) return;
        var shake = Bubble.GetComponent<Shake>() ?? Bubble.AddComponent<Shake>();
        shake.Play();
    }

    /// <summary>Two quick swells of a glow, well beyond its calm pulse.</summary>
    public static AnimationClip Punch()
    {
        var clip = new AnimationClip(PunchState, 0.6f);
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY })
            clip.Key(axis, 0f, 1f).Key(axis, 0.15f, 1.5f, Easing.EaseOut).Key(axis, 0.3f, 1f, Easing.EaseIn)
                .Key(axis, 0.45f, 1.4f, Easing.EaseOut).Key(axis, 0.6f, 1f, Easing.EaseIn);
        return clip;
    }
}
