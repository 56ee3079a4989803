using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws text commands: lines broken at newlines and the wrap width, placed in the box by the alignment,
/// as glyph quads on the bound texture that the <see cref="GlyphShader"/> reads from the glyph atlases.
/// </summary>
public sealed class TextRenderer(FontSet fonts, ITextMeasurer measurer)
{
    /// <summary>Draws the text on <paramref name="texture"/>; <paramref name="flushed"/> runs when Raylib had to flush its batch.</summary>
    public void Draw(DrawCommand command, uint texture, Action flushed)
    {
        var size = command.FontSize;
        var slot = fonts.Slot(size);
        var font = fonts.Pick(size);
        var shift = GlyphShader.Shift(slot);
        var lines = TextWrap.Lines(command.Text, size, command.WrapWidth, measurer);
        var box = ScreenRect.FromCenter(command.Center, command.Size);
        var lineHeight = measurer.Measure("", size).Y;
        var top = VerticalStart(box, lines.Count * lineHeight, command.Alignment);
        var color = command.Color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], size).X;
            var position = new Vector2(HorizontalStart(box, width, command.Alignment), top + i * lineHeight + (lineHeight - size) / 2f);
            // Rotation turns every line about the centre of the box.
            GlyphQuads.Line(font, shift, texture, lines[i], command.Center, command.Center - position, -command.Rotation, size, color, flushed);
        }
    }

    internal static float HorizontalStart(ScreenRect box, float width, TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => box.Left,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box.Right - width,
        _ => box.Center.X - width / 2f,
    };

    internal static float VerticalStart(ScreenRect box, float height, TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => box.Top,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box.Bottom - height,
        _ => box.Center.Y - height / 2f,
    };
}
