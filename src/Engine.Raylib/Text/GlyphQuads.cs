/*
 * Draws a line of text by walking its runes left to right and sending one textured quad per
 * visible glyph to Rlgl. Line sets the transform and advances the pen in unrotated text space;
 * Quad turns a glyph's atlas rectangle into corners and texture coordinates. No state is kept
 * between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Emits one line of text as glyph quads on the bound texture, laid out as Raylib lays out text, with
/// texture coordinates shifted into the <see cref="GlyphShader"/>'s range for the font's atlas.
/// </summary>
public static class GlyphQuads
{
    public static unsafe void Line(Font font, float shift, uint texture, string text, Vector2 position, Vector2 origin, float rotation, float fontSize, Raylib_cs.Color tint, Action flushed)
    {
        Rlgl.PushMatrix();
        // These apply to vertices in reverse order: the origin is subtracted first, so the text
        // turns about it and it lands on position.
        Rlgl.Translatef(position.X, position.Y, 0f);
        Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
        var scale = fontSize / font.BaseSize;
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                // True means the full batch was just drawn to make room for four vertices; the
                // caller hears of it before the next quad begins.
                if (Rlgl.CheckRenderBatchLimit(4)) flushed();
                Quad(font, shift, texture, glyph, rec, new Vector2(x, 0f), scale, tint);
            }
            // Blanks advance too. At fontSize 16 and BaseSize 32, an advance of 20 moves x by 10
            // plus the unscaled spacing.
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + FontSet.Spacing;
        }
        Rlgl.PopMatrix();
    }

    static void Quad(Font font, float shift, uint texture, GlyphInfo glyph, Rectangle rec, Vector2 at, float scale, Raylib_cs.Color tint)
    {
        var padding = font.GlyphPadding;
        // Padding widens the quad and its texture rectangle alike, so the glyph itself keeps its
        // size.
        var left = at.X + (glyph.OffsetX - padding) * scale;
        var top = at.Y + (glyph.OffsetY - padding) * scale;
        var right = left + (rec.Width + 2f * padding) * scale;
        var bottom = top + (rec.Height + 2f * padding) * scale;
        var u0 = shift + (rec.X - padding) / font.Texture.Width;
        var v0 = (rec.Y - padding) / font.Texture.Height;
        var u1 = shift + (rec.X + rec.Width + padding) / font.Texture.Width;
        var v1 = (rec.Y + rec.Height + padding) / font.Texture.Height;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Corners run counter-clockwise on screen, the winding that backface culling keeps.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
    }
}
