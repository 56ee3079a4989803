using Engine;

/// <summary>The piece animation clips the board animations name; they key scale and opacity only, never position.</summary>
public static class PieceClips
{
    /// <summary>
    /// A matched piece is hidden halfway through, at its swell; pieces that play it whole (pulled into a
    /// bomb, hit by a disco ray, under a landing chicken) keep their size while they travel and shrink
    /// only at the end, where the burst takes over.
    /// </summary>
    public static AnimationClip ElementDeletion() => new AnimationClip("ElementDeletion", 0.4f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.08f, 1.2f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.22f, 1f, Easing.EaseInOut).Key(AnimatedProperty.ScaleX, 0.4f, 0.35f, Easing.EaseIn)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.08f, 1.2f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.22f, 1f, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, 0.4f, 0.35f, Easing.EaseIn)
        .Key(AnimatedProperty.Opacity, 0f, 1f).Key(AnimatedProperty.Opacity, 0.28f, 1f).Key(AnimatedProperty.Opacity, 0.4f, 0.4f, Easing.EaseIn);

    /// <summary>
    /// Opacity is full at 0.1 seconds but scale only at 0.25, so the piece is solid while still
    /// growing.
    /// </summary>
    public static AnimationClip ElementAppear() => new AnimationClip("ElementAppear", 0.25f)
        .Key(AnimatedProperty.ScaleX, 0f, 0.3f).Key(AnimatedProperty.ScaleX, 0.25f, 1f, Easing.EaseOut)
        .Key(AnimatedProperty.ScaleY, 0f, 0.3f).Key(AnimatedProperty.ScaleY, 0.25f, 1f, Easing.EaseOut)
        .Key(AnimatedProperty.Opacity, 0f, 0f).Key(AnimatedProperty.Opacity, 0.1f, 1f);

    /// <summary>
    /// At 0.07 seconds the piece is 1.08 wide and 0.88 high, a squash, and both return to 1 so that
    /// it ends undistorted.
    /// </summary>
    public static AnimationClip ElementBounce() => new AnimationClip("ElementBounce", 0.2f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.07f, 1.08f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.2f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.07f, 0.88f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.2f, 1f, Easing.EaseInOut);

    public static AnimationClip ElementSendHigh() => Pulse("ElementSendHigh", 1.2f);

    public static AnimationClip ElementSendLow() => Pulse("ElementSendLow", 0.82f);

    /// <summary>
    /// A clip left out here makes EffectsRigBuilder throw, while EffectsBuilder replaces it with a
    /// keyless one.
    /// </summary>
    public static AnimationClip[] All() => [ElementDeletion(), ElementAppear(), ElementBounce(), ElementSendHigh(), ElementSendLow()];

    /// <summary>The swap clips: the piece grows (passes over) or shrinks (passes under) halfway and settles back.</summary>
    static AnimationClip Pulse(string name, float peak) => new AnimationClip(name, 0.25f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f).Key(AnimatedProperty.ScaleX, 0.12f, peak, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.25f, 1f, Easing.EaseIn)
        .Key(AnimatedProperty.ScaleY, 0f, 1f).Key(AnimatedProperty.ScaleY, 0.12f, peak, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.25f, 1f, Easing.EaseIn);
}
