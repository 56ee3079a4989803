namespace Engine;

/// <summary>A named state of an <see cref="Animator"/> and the clip it plays.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, bool exitWhenDone)
    {
        Name = name;
        Clip = clip;
        ExitWhenDone = exitWhenDone;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>When the (non-looping) clip ends, the animator goes on to its <see cref="Animator.DefaultState"/>.</summary>
    public bool ExitWhenDone { get; set; }
}
