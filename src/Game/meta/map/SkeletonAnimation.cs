using Engine;

/// <summary>
/// The map character's animation: named poses, each a picture and a simple clip, played once or looping.
/// Stands in for a skeletal rig; the game only ever asks it for an animation name and looping.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    readonly Dictionary<string, (Sprite Picture, AnimationClip Clip)> poses = new(StringComparer.Ordinal);
    SpriteRenderer body;
    Animator animator;

    public string AnimationName { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>The picture shown once a pose that does not loop has played.</summary>
    public Sprite Rest { get; set; }

    public void AddPose(string name, Sprite picture, AnimationClip clip) => poses[name] = (picture, clip);

    public override void Awake() => findParts();

    public void SetAnimation(string name, bool loop)
    {
        AnimationName = name;
        Loop = loop;
        findParts();
        if (!poses.TryGetValue(name, out var pose))
        {
            Log.Warning($"Character '{SceneObject.Name}' has no animation '{name}'");
            return;
        }
        if (body != null) body.Sprite = pose.Picture;
        if (animator == null || pose.Clip == null) return;
        pose.Clip.Loop = loop;
        if (!animator.HasState(pose.Clip.Name)) animator.AddState(pose.Clip);
        animator.Play(pose.Clip.Name);
    }

    public override void Update()
    {
        if (Loop || animator == null || animator.IsPlaying || Rest == null || body == null) return;
        body.Sprite = Rest;
    }

    void findParts()
    {
        body ??= SceneObject?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        animator ??= SceneObject?.GetComponentInChildren<Animator>(includeInactive: true);
    }
}
