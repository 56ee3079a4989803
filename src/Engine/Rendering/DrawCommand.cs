using System.Numerics;

namespace Engine;

/// <summary>
/// One thing for the backend to draw, in screen units (540 x 960, y down). Rotation is in degrees,
/// counter-clockwise as seen on screen. Colour alpha already includes the inherited opacity.
/// </summary>
public sealed class DrawCommand
{
    public DrawKind Kind { get; set; }

    /// <summary>Art path relative to content/art without extension (sprites).</summary>
    public string TextureName { get; set; }

    /// <summary>Centre of the destination rectangle (sprites, rectangles, text boxes).</summary>
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>The part of the picture drawn, in its declared pixels (the cells of a 9-slice); null draws all of it.</summary>
    public ScreenRect? Source { get; set; }
    public float Rotation { get; set; }
    public Color Color { get; set; } = Color.White;
    public BlendMode Blend { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public string Text { get; set; }
    public float FontSize { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Width at which text wraps; 0 means no wrapping.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Line segment ends and thickness (lines).</summary>
    public Vector2 Start { get; set; }
    public Vector2 End { get; set; }
    public float LineWidth { get; set; }

    /// <summary>Only the part inside this rectangle is drawn (masks, scroll views).</summary>
    public ScreenRect? Clip { get; set; }

    public DrawLayer Layer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Tie breaker within a sorting order: creation order for world objects, hierarchy order for UI.</summary>
    public long Sequence { get; set; }

    /// <summary>Back to a blank command, so a reused one carries nothing over from the frame before.</summary>
    internal void Reset()
    {
        Kind = default;
        TextureName = null;
        Center = Size = Start = End = default;
        Source = Clip = null;
        Rotation = FontSize = WrapWidth = LineWidth = 0f;
        Color = Color.White;
        Blend = default;
        FlipX = FlipY = false;
        Text = null;
        Alignment = TextAlignment.Center;
        Layer = default;
        SortingOrder = 0;
        Sequence = 0;
    }

    public override string ToString() => $"{Kind} {TextureName ?? Text} at {Center} size {Size} order {Layer}/{SortingOrder}/{Sequence}";
}
