using System.Numerics;
using Engine;

/// <summary>A short text drawn at its object's world position, sized in world units so it scrolls and scales with the map.</summary>
public sealed class WorldLabel : Component, IDrawable
{
    public string Text { get; set; } = "";

    /// <summary>Letter height in world units before the object's scale.</summary>
    public float Height { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    public void CollectDraws(DrawList list, DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var camera = context.Camera;
        var fontSize = Height * Math.Abs(SceneObject.LossyScale.Y) * camera.UnitsToScreen;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Text,
            FontSize = fontSize,
            Center = camera.WorldToScreenPoint(SceneObject.Position),
            Size = new Vector2(fontSize * Text.Length, fontSize * 1.4f),
            Alignment = TextAlignment.Center,
            Color = context.Fade(Color),
            Clip = context.Clip,
            Layer = DrawLayer.World,
            SortingOrder = SortingOrder,
            Sequence = context.CreationIndex,
        });
    }
}
