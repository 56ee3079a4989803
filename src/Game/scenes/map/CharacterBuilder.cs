/*
 * Builds the player object with both characters under it and hands the two rigs to PlayerView;
 * nothing here chooses between them. A rig is an outer object with the SkeletonAnimation and a
 * "Body" child with the renderer and animator. Each pose pairs a sprite with a clip, and the clips
 * move and scale the body while the rig's own position stays free for walking.
 */
using System.Numerics;
using Engine;

/// <summary>The player's character on the map: one rig per character, each with its idle and walk clips.</summary>
public static class CharacterBuilder
{
    const float PixelsPerUnit = 40f;
    /// <summary>
    /// In map units; at 40 pixels per unit this is a picture 192 pixels tall.
    /// </summary>
    const float BodyHeight = 4.8f;

    public static PlayerView Build(SceneObject parent)
    {
        var root = new SceneObject("Player", parent);
        var player = root.AddComponent<PlayerView>();
        player.woman = rig(root, "Woman", "girl", "idle");
        // The idle names differ in case, "idle" and "Idle", and serve as both pose and clip name,
        // so code that plays them must use the matching spelling.
        player.man = rig(root, "Man", "boy", "Idle");
        return player;
    }

    static SkeletonAnimation rig(SceneObject parent, string name, string art, string idleName)
    {
        var rig = new SceneObject(name, parent);
        // Raised by half the height, 2.4, so a picture drawn from its centre has its feet on the
        // rig's origin. The clips key PositionY from the same value; a different offset here would
        // make the body jump when a clip starts.
        var body = new SceneObject("Body", rig) { LocalPosition = new Vector2(0f, BodyHeight / 2f) };
        body.AddComponent<SpriteRenderer>().SortingOrder = 20;
        body.AddComponent<Animator>();
        var skeleton = rig.AddComponent<SkeletonAnimation>();
        skeleton.Rest = sprite(art);
        skeleton.AddPose(idleName, sprite(art + "_idle"), idle(idleName));
        skeleton.AddPose("walk", sprite(art + "_walk"), walk());
        return skeleton;
    }

    static Sprite sprite(string art) => new("characters/" + art, PixelsPerUnit);

    /// <summary>A wave with a little stretch, played once.</summary>
    static AnimationClip idle(string name) => new AnimationClip(name)
        .Key(AnimatedProperty.ScaleY, 0f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0.6f, 1.04f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 1.2f, 1f)
        .Key(AnimatedProperty.ScaleX, 0f, 1f, Easing.Step)
        .Key(AnimatedProperty.PositionY, 0f, BodyHeight / 2f);

    /// <summary>Mid-stride picture mirrored every half step, with a bounce.</summary>
    static AnimationClip walk() => new AnimationClip("walk", 0.5f, loop: true)
        .Key(AnimatedProperty.ScaleX, 0f, 1f, Easing.Step)
        .Key(AnimatedProperty.ScaleX, 0.25f, -1f, Easing.Step)
        .Key(AnimatedProperty.ScaleX, 0.5f, 1f, Easing.Step)
        .Key(AnimatedProperty.ScaleY, 0f, 1f)
        .Key(AnimatedProperty.PositionY, 0f, BodyHeight / 2f, Easing.EaseOut)
        .Key(AnimatedProperty.PositionY, 0.125f, BodyHeight / 2f + 0.3f, Easing.EaseIn)
        .Key(AnimatedProperty.PositionY, 0.25f, BodyHeight / 2f, Easing.EaseOut)
        .Key(AnimatedProperty.PositionY, 0.375f, BodyHeight / 2f + 0.3f, Easing.EaseIn)
        .Key(AnimatedProperty.PositionY, 0.5f, BodyHeight / 2f);
}
