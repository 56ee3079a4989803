/*
 * Turns a list of world points into screen-space line commands while the draw list is built, with
 * the context's camera converting both positions and thickness; the object's own transform plays
 * no part.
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
        // Starts at 1 to join each point to the one before: four points give three segments, a
        // single point none.
        for (var i = 1; i < Points.Count; i++)
        {
            var command = list.NewCommand();
            command.Kind = DrawKind.Line;
            command.Start = camera.WorldToScreenPoint(Points[i - 1]);
            command.End = camera.WorldToScreenPoint(Points[i]);
            command.LineWidth = Width * camera.UnitsToScreen;
            command.Color = context.Fade(Color);
            command.Clip = context.Clip;
            command.Layer = DrawLayer.World;
            command.SortingOrder = SortingOrder;
            // All segments share this key, so the sort leaves them in point order.
            command.Sequence = context.CreationIndex;
            list.Add(command);
        }
    }
}
