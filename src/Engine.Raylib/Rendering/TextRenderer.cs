using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Draws text commands: lines broken at newlines and the wrap width, placed in the box by the alignment.</summary>
public sealed class TextRenderer(FontSet fonts)
{
    public const float LineHeight = 1.2f;

    public void Draw(DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text) || command.FontSize <= 0) return;
        var size = command.FontSize;
        var font = fonts.Pick(size);
        var lines = TextLayout.Lines(command.Text, command.WrapWidth, line => fonts.Measure(line, size).X);
        var box = ScreenRect.FromCenter(command.Center, command.Size);
        var lineHeight = size * LineHeight;
        var top = VerticalStart(box, lines.Count * lineHeight, command.Alignment);
        var color = command.Color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var width = fonts.Measure(lines[i], size).X;
            var position = new Vector2(HorizontalStart(box, width, command.Alignment), top + i * lineHeight + (lineHeight - size) / 2f);
            // Rotation turns every line about the centre of the box.
            var origin = command.Center - position;
            Raylib.DrawTextPro(font, lines[i], command.Center, origin, -command.Rotation, size, FontSet.Spacing, color);
        }
    }

    /// <summary>Size of the text as it would be drawn; the engine's text measurer.</summary>
    public Vector2 Measure(string text, float fontSize, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        var lines = TextLayout.Lines(text, wrapWidth, line => fonts.Measure(line, fontSize).X);
        var width = lines.Max(line => fonts.Measure(line, fontSize).X);
        return new Vector2(width, lines.Count * fontSize * LineHeight);
    }

    static float HorizontalStart(ScreenRect box, float width, TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => box.Left,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box.Right - width,
        _ => box.Center.X - width / 2f,
    };

    static float VerticalStart(ScreenRect box, float height, TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => box.Top,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box.Bottom - height,
        _ => box.Center.Y - height / 2f,
    };
}
