using System.Numerics;

namespace Engine;

/// <summary>A sprite stretched over the element's rectangle; without a sprite, a plain rectangle of its colour.</summary>
public sealed class Image : Component, IDrawable, IScreenRaycastTarget
{
    public Sprite Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public BlendMode Blend { get; set; }

    /// <summary>9-slice edges in sprite pixels; empty stretches the whole sprite. Turned images draw stretched.</summary>
    public SliceBorder Border { get; set; }

    /// <summary>Whether the image catches the pointer for its object (and the handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => UiElement.RectOf(this);

    public int RaycastSortingOrder => Canvas.SortingOrderOf(SceneObject);

    public override void Awake() => _ = RectTransform;

    public void CollectDraws(DrawList list, DrawContext context)
    {
        var command = UiElement.Command(list, Sprite == null ? DrawKind.Rectangle : DrawKind.Sprite, RectTransform, context, Color);
        command.TextureName = Sprite?.TextureName;
        command.Blend = Blend;
        if (Sprite == null || Border.IsEmpty || command.Rotation != 0f)
        {
            list.Add(command);
            return;
        }
        NineSlice.AddCells(list, command, Sprite.PixelSize, Border, RectTransform.GetPlacement().Scale);
    }

    public bool HitTestScreen(Vector2 screenPosition) => RaycastTarget && UiElement.Hits(RectTransform, screenPosition);
}
