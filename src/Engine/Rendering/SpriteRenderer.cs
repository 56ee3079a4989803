/*
 * Turns the object's world transform and the sprite's settings into one screen-space command per
 * build. Those settings can also be captured as a single value and put back later.
 */
using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public BlendMode Blend { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Size in world units before the object's scale; null uses the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The drawn size in world units before the object's scale.</summary>
    public Vector2 WorldSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>
    /// A setting missing here or in RestoreBuilt's matching, same-order list would keep its later
    /// value after a restore.
    /// </summary>
    internal override object CaptureBuilt() => new Look(Sprite, Color, SortingOrder, Blend, FlipX, FlipY, Size);

    internal override void RestoreBuilt(object built)
    {
        // Anything but a Look, null included, changes nothing.
        if (built is Look look) (Sprite, Color, SortingOrder, Blend, FlipX, FlipY, Size) = look;
    }

    public void CollectDraws(DrawList list, DrawContext context)
    {
        // Without a sprite nothing is drawn, even when Size is set.
        if (Sprite == null) return;
        var camera = context.Camera;
        var scale = SceneObject.LossyScale;
        var command = list.NewCommand();
        command.Kind = DrawKind.Sprite;
        command.TextureName = Sprite.TextureName;
        command.Center = camera.WorldToScreenPoint(SceneObject.Position);
        // Mirroring by negative scale is carried by the flips below, so the size stays positive.
        command.Size = Vector2.Abs(WorldSize * scale) * camera.UnitsToScreen;
        command.Rotation = SceneObject.Rotation;
        command.Color = context.Fade(Color);
        command.Blend = Blend;
        // A negative scale toggles the flip: FlipX with a scale of -1 cancels out to unflipped.
        command.FlipX = FlipX ^ (scale.X < 0f);
        command.FlipY = FlipY ^ (scale.Y < 0f);
        command.Clip = context.Clip;
        command.Layer = DrawLayer.World;
        command.SortingOrder = SortingOrder;
        command.Sequence = context.CreationIndex;
        list.Add(command);
    }

    sealed record Look(Sprite Sprite, Color Color, int SortingOrder, BlendMode Blend, bool FlipX, bool FlipY, Vector2? Size);
}
