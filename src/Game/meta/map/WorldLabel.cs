using System.Numerics;
using Engine;

/// <summary>A short text drawn at its object's world position, sized in world units so it scrolls and scales with the map.</summary>
public sealed class WorldLabel : Component, IDrawable
{
    const int HaloSteps = 8;

    public string Text { get; set; } = "";

    /// <summary>Letter height in world units before the object's scale.</summary>
    public float Height { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    /// <summary>
    /// Colour of a rim drawn around the letters, so they stay readable where the picture behind them is
    /// as dark as the text (a tree's outline); none while it is clear.
    /// </summary>
    public Color Halo { get; set; } = Color.Clear;

    /// <summary>Width of the rim as a share of the letter height.</summary>
    public float HaloWidth { get; set; } = 0.08f;

    public void CollectDraws(DrawList list, DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var camera = context.Camera;
        var fontSize = Height * Math.Abs(SceneObject.LossyScale.Y) * camera.UnitsToScreen;
        var center = camera.WorldToScreenPoint(SceneObject.Position);
        if (Halo.A > 0f)
        {
            for (var i = 0; i < HaloSteps; i++)
            {
                var angle = MathF.Tau * i / HaloSteps;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * fontSize * HaloWidth;
                list.Add(command(list, context, fontSize, center + offset, Halo));
            }
        }
        list.Add(command(list, context, fontSize, center, Color));
    }

    DrawCommand command(DrawList list, DrawContext context, float fontSize, Vector2 center, Color color)
    {
        var drawn = list.NewCommand();
        drawn.Kind = DrawKind.Text;
        drawn.Text = Text;
        drawn.FontSize = fontSize;
        drawn.Center = center;
        drawn.Size = new Vector2(fontSize * Text.Length, fontSize * 1.4f);
        drawn.Alignment = TextAlignment.Center;
        drawn.Color = context.Fade(color);
        drawn.Clip = context.Clip;
        drawn.Layer = DrawLayer.World;
        drawn.SortingOrder = SortingOrder;
        drawn.Sequence = context.CreationIndex;
        return drawn;
    }
}
