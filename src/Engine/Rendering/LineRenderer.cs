/*
 * Turns neighbouring world points into screen-space line commands, using the camera, opacity and
 * clip held by the context. The object's own position is not added to the points.
 */
using System.Numerics;

namespace Engine;

/// <summary>A polyline through world points, drawn as one line command per segment.</summary>
public sealed class LineRenderer : Component, IDrawable
{
    public List<Vector2> Points { get; set; } = new();

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }

    public void CollectDraws(DrawList list, DrawContext context)
    {
        if (Points == null) return;
        var camera = context.Camera;
        // Starts at 1 to pair each point with its predecessor: three points give two segments, a
        // single point none.
        for (var i = 1; i < Points.Count; i++)
        {
            // Segments share one sort key, so insertion order puts later ones on top.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Line,
                Start = camera.WorldToScreenPoint(Points[i - 1]),
                End = camera.WorldToScreenPoint(Points[i]),
                LineWidth = Width * camera.UnitsToScreen,
                Color = context.Fade(Color),
                Clip = context.Clip,
                Layer = DrawLayer.World,
                SortingOrder = SortingOrder,
                Sequence = context.CreationIndex,
            });
        }
    }
}
