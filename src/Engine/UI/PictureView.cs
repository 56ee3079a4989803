using System.Numerics;

namespace Engine;

/// <summary>
/// Shows a picture made of draw commands (a chart laid out in its own pixels) fitted into the element's rectangle,
/// keeping its proportions; the commands keep their order and take the element's place among the UI.
/// </summary>
public sealed class PictureView : Component, IDrawable
{
    public IReadOnlyList<DrawCommand> Picture { get; set; } = [];

    /// <summary>The size of the picture in its own pixels.</summary>
    public Vector2 PictureSize { get; set; } = Vector2.One;

    public RectTransform RectTransform => UiElement.RectOf(this);

    public override void Awake() => _ = RectTransform;

    public void CollectDraws(DrawList list, DrawContext context)
    {
        var frame = UiElement.Command(list, DrawKind.Rectangle, RectTransform, context, Color.White);
        var scale = MathF.Min(frame.Size.X / PictureSize.X, frame.Size.Y / PictureSize.Y);
        var origin = frame.Center - PictureSize * scale / 2f;
        foreach (var c in Picture)
        {
            var d = list.NewCommand();
            (d.Kind, d.TextureName, d.Source, d.Rotation, d.Blend, d.FlipX, d.FlipY) = (c.Kind, c.TextureName, c.Source, c.Rotation, c.Blend, c.FlipX, c.FlipY);
            (d.Center, d.Size, d.Start, d.End) = (origin + c.Center * scale, c.Size * scale, origin + c.Start * scale, origin + c.End * scale);
            (d.LineWidth, d.Text, d.FontSize, d.Alignment, d.WrapWidth) = (c.LineWidth * scale, c.Text, c.FontSize * scale, c.Alignment, c.WrapWidth * scale);
            (d.Color, d.Clip, d.Layer, d.SortingOrder, d.Sequence) = (context.Fade(c.Color), frame.Clip, frame.Layer, frame.SortingOrder, frame.Sequence);
            list.Add(d);
        }
    }
}
