using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a 9-slice sprite with plain sprite commands: each of the nine cells draws its part of the
/// picture (the command's source rectangle) onto the cell, so no clip breaks the batch. Corners keep one
/// sprite pixel per screen unit (times the element's scale); borders shrink when the rect is too small.
/// </summary>
internal static class NineSlice
{
    public static void AddCells(DrawList list, DrawCommand whole, Vector2 texture, SliceBorder border, Vector2 scale)
    {
        var rect = ScreenRect.FromCenter(whole.Center, whole.Size);
        var columns = Spans(texture.X, border.Left, border.Right, rect.X, rect.Width, Math.Abs(scale.X));
        var rows = Spans(texture.Y, border.Top, border.Bottom, rect.Y, rect.Height, Math.Abs(scale.Y));
        foreach (var column in columns)
            foreach (var row in rows)
                if (column.IsDrawn && row.IsDrawn) list.Add(Cell(list, whole, column, row));
    }

    static DrawCommand Cell(DrawList list, DrawCommand whole, Span column, Span row)
    {
        var cell = new ScreenRect(column.DestStart, row.DestStart, column.DestLength, row.DestLength);
        var drawn = list.NewCommand();
        drawn.Kind = DrawKind.Sprite;
        drawn.TextureName = whole.TextureName;
        drawn.Center = cell.Center;
        drawn.Size = cell.Size;
        drawn.Source = new ScreenRect(column.SourceStart, row.SourceStart, column.SourceLength, row.SourceLength);
        drawn.Color = whole.Color;
        drawn.Blend = whole.Blend;
        drawn.Clip = whole.Clip;
        drawn.Layer = whole.Layer;
        drawn.SortingOrder = whole.SortingOrder;
        drawn.Sequence = whole.Sequence;
        return drawn;
    }

    /// <summary>The three spans of one axis: start border, stretched middle, end border.</summary>
    static Span[] Spans(float texture, float startBorder, float endBorder, float destStart, float destLength, float scale)
    {
        var first = Math.Clamp(startBorder, 0f, texture);
        var last = Math.Clamp(endBorder, 0f, texture - first);
        var firstOut = first * scale;
        var lastOut = last * scale;
        var fit = firstOut + lastOut > destLength && firstOut + lastOut > 0f ? destLength / (firstOut + lastOut) : 1f;
        firstOut *= fit;
        lastOut *= fit;
        return
        [
            new Span(0f, first, destStart, firstOut),
            new Span(first, texture - first - last, destStart + firstOut, destLength - firstOut - lastOut),
            new Span(texture - last, last, destStart + destLength - lastOut, lastOut),
        ];
    }

    readonly record struct Span(float SourceStart, float SourceLength, float DestStart, float DestLength)
    {
        public bool IsDrawn => SourceLength > 0f && DestLength > 0f;
    }
}
