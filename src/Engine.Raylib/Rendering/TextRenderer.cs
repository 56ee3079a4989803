using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws text commands: lines broken at newlines and the wrap width, placed in the box by the alignment.
/// The glyphs lie in the UI atlas, so text between UI pictures switches no texture.
/// </summary>
public sealed class TextRenderer(FontSet fonts, ITextMeasurer measurer)
{
    readonly TextLayouts layouts = new(measurer);

    /// <summary>Call once before each frame's texts.</summary>
    public void NextFrame() => layouts.NextFrame();

    /// <summary>Draws the text and returns the texture its glyphs came from (none while the atlas is not made yet).</summary>
    public Texture2D Draw(DrawCommand command)
    {
        var size = command.FontSize;
        var font = fonts.Pick(size);
        if (font.Texture.Id == 0) return font.Texture;
        var layout = layouts.Get(command.Text, size, command.WrapWidth, fonts.PixelScale);
        var lines = layout.Lines;
        var box = ScreenRect.FromCenter(command.Center, command.Size);
        var lineHeight = layout.LineHeight;
        var top = VerticalStart(box, lines.Count * lineHeight, command.Alignment);
        var color = command.Color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var position = new Vector2(HorizontalStart(box, layout.Widths[i], command.Alignment), top + i * lineHeight + (lineHeight - size) / 2f);
            // Rotation turns every line about the centre of the box.
            Raylib.DrawTextPro(font, lines[i], command.Center, command.Center - position, -command.Rotation, size, FontSet.Spacing, color);
        }
        return font.Texture;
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
