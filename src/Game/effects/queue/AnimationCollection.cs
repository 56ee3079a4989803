using Engine;

/// <summary>The piece clips the states name: their names go into a piece's AnimationName, their lengths serve as durations.</summary>
public sealed class AnimationCollection : Component
{
    public AnimationClip ElementDeletion;
    public AnimationClip ElementAppear;
    public AnimationClip ElementBounce;
    public AnimationClip ElementSendHigh;
    public AnimationClip ElementSendLow;
}
