using Engine;

/// <summary>Show and hide animations of windows and panels.</summary>
public static class WindowClips
{
    /// <summary>A window pops up: it grows from 60 % with a small overshoot while it fades in.</summary>
    public static AnimationClip Pop(string name) => new AnimationClip(name, 0.35f)
        .Key(AnimatedProperty.ScaleX, 0f, 0.6f).Key(AnimatedProperty.ScaleX, 0.24f, 1.06f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.35f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, 0.6f).Key(AnimatedProperty.ScaleY, 0.24f, 1.06f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.35f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.Opacity, 0f, 0f).Key(AnimatedProperty.Opacity, 0.15f, 1f);

    /// <summary>A panel at the top edge slides in from above the screen, or back out.</summary>
    public static AnimationClip Slide(string name, float hiddenY, float shownY, bool show) => new AnimationClip(name, 0.4f)
        .Key(AnimatedProperty.PositionY, 0f, show ? hiddenY : shownY).Key(AnimatedProperty.PositionY, 0.4f, show ? shownY : hiddenY, show ? Easing.EaseOut : Easing.EaseIn);

    public static Animator AnimatorWith(SceneObject target, params AnimationClip[] clips)
    {
        var animator = target.AddComponent<Animator>();
        foreach (var clip in clips) animator.AddState(clip.Name, clip);
        return animator;
    }
}
