using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The UI font rasterised at a few pixel sizes; each text is drawn from the smallest atlas that is
/// at least as large as it appears on screen, so text stays sharp when the window grows.
/// Without the font file Raylib's built-in font is used (Latin only) and that is logged.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly int[] AtlasSizes = [24, 48, 96];
    public const float Spacing = 0f;
    readonly List<(int Size, Font Font)> fonts = new();
    readonly bool ownsFonts;

    public FontSet(string ttfPath)
    {
        if (!File.Exists(ttfPath))
        {
            Log.Error($"Font {ttfPath} is missing; texts fall back to a Latin-only font");
            fonts.Add((10, Raylib.GetFontDefault()));
            return;
        }
        var codepoints = FontCodepoints.All;
        foreach (var size in AtlasSizes)
        {
            var font = Raylib.LoadFontEx(ttfPath, size, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add((size, font));
        }
        ownsFonts = true;
    }

    /// <summary>How many screen pixels one logical unit covers; set by the window each frame.</summary>
    public float PixelScale { get; set; } = 1f;

    public Font Pick(float fontSize) => fonts[Slot(fontSize)].Font;

    /// <summary>Which of the atlases a text of this size draws from (its place in <see cref="GlyphTextures"/>).</summary>
    public int Slot(float fontSize)
    {
        var pixels = fontSize * PixelScale;
        for (var i = 0; i < fonts.Count; i++)
            if (fonts[i].Size >= pixels) return i;
        return fonts.Count - 1;
    }

    /// <summary>The glyph atlases, smallest first.</summary>
    public IReadOnlyList<Texture2D> GlyphTextures => fonts.Select(f => f.Font.Texture).ToList();

    public Vector2 Measure(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(Pick(fontSize), text, fontSize, Spacing);

    public void Dispose()
    {
        if (ownsFonts)
            foreach (var (_, font) in fonts) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
