using Engine;

/// <summary>The player's character on the map: the woman or the man, idle or walking.</summary>
public sealed class PlayerView : Component
{
    public float WalkingSpeed = 5f;
    public bool isWoman;
    public SkeletonAnimation skeleton;
    public SkeletonAnimation man;
    public SkeletonAnimation woman;

    public override void Start() => InitSkin();

    public void InitSkin()
    {
        isWoman = UserStateController.Instance.IsWoman;
        woman?.SceneObject.SetActive(isWoman);
        man?.SceneObject.SetActive(!isWoman);
        skeleton = isWoman ? woman : man;
        Idle();
    }

    /// <summary>The two rigs name their idle differently: lower case for the woman, capital for the man.</summary>
    public void Idle()
    {
        if (skeleton == null) return;
        skeleton.SetAnimation(skeleton == woman ? "idle" : "Idle", false);
    }

    public void Walk(bool flip = false) => skeleton?.SetAnimation("walk", true);
}
