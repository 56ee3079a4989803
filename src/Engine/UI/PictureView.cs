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
            list.Add(new DrawCommand
            {
                Kind = c.Kind, TextureName = c.TextureName, Source = c.Source, Rotation = c.Rotation, Blend = c.Blend, FlipX = c.FlipX, FlipY = c.FlipY,
                Center = origin + c.Center * scale, Size = c.Size * scale, Start = origin + c.Start * scale, End = origin + c.End * scale,
                LineWidth = c.LineWidth * scale, Text = c.Text, FontSize = c.FontSize * scale, Alignment = c.Alignment, WrapWidth = c.WrapWidth * scale,
                Color = context.Fade(c.Color), Clip = frame.Clip, Layer = frame.Layer, SortingOrder = frame.SortingOrder, Sequence = frame.Sequence,
            });
    }
}
