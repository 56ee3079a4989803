namespace Engine;

/// <summary>What a drawable needs to know while the draw list is built.</summary>
public sealed class DrawContext
{
    /// <summary>The camera the world is seen through (never null).</summary>
    public Camera Camera { get; internal set; }

    /// <summary>Opacity of the object including all its parents.</summary>
    public float Opacity { get; internal set; } = 1f;

    /// <summary>Tint of the object multiplied by its parents' tints.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Clip rectangle from the enclosing masks, or null.</summary>
    public ScreenRect? Clip { get; internal set; }

    /// <summary>Position of the object in a depth-first walk of the loaded scenes (UI uses it for order).</summary>
    public long TraversalIndex { get; internal set; }

    /// <summary>Creation order of the drawing component (world objects use it for order).</summary>
    public long CreationIndex { get; internal set; }

    /// <summary>A colour with the inherited tint applied to its channels and the inherited opacity to its alpha.</summary>
    public Color Fade(Color color) => new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Opacity);
}
