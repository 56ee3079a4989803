using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The F3 overlay: the last frame's batches, draw calls and quads, and where the frame before's time went, in the top left corner.</summary>
public static class BatchOverlay
{
    const float FontSize = 16f;
    static readonly Raylib_cs.Color Backing = new(0, 0, 0, 170);

    public static void Draw(FontSet fonts, BatchCounts counts, FramePhases phases)
    {
        var text = $"{counts}\n{phases}";
        var font = fonts.Pick(FontSize);
        var size = Raylib.MeasureTextEx(font, text, FontSize, FontSet.Spacing);
        Raylib.DrawRectangleRec(new Rectangle(4, 4, size.X + 12, size.Y + 8), Backing);
        Raylib.DrawTextEx(font, text, new Vector2(10, 8), FontSize, FontSet.Spacing, Raylib_cs.Color.White);
    }
}
