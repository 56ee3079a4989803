using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The UI font rasterised at a few pixel sizes; each text is drawn from the smallest size that is at
/// least as large as it appears on screen, so text stays sharp when the window grows. The glyph atlas
/// of each size is a picture of its own ("glyphs/24") packed into the UI atlas page, so text drawn
/// between UI pictures stays in their batch. Without the font file Raylib's built-in font is used
/// (Latin only, its own texture) and that is logged.
/// </summary>
public sealed class FontSet : IDisposable
{
    static readonly int[] Sizes = [24, 48, 96];

    /// <summary>The largest size serves text above 48 pixels: only in a window drawn larger than the logical screen.</summary>
    const float LargestSizeAboveScale = 1f;
    const int GlyphPadding = 4;
    public const float Spacing = 0f;
    readonly List<Baked> fonts = [];
    readonly byte[] ttf;

    /// <summary>The font for a window whose art is rasterised at <paramref name="rasterScale"/>.</summary>
    public FontSet(string ttfPath, float rasterScale = 2f)
    {
        RasterScale = rasterScale;
        if (!File.Exists(ttfPath))
        {
            Log.Error($"Font {ttfPath} is missing; texts fall back to a Latin-only font");
            fonts.Add(new Baked(10, Raylib.GetFontDefault(), null));
            return;
        }
        ttf = File.ReadAllBytes(ttfPath);
        foreach (var size in Sizes.Where(s => s < Sizes[^1] || rasterScale > LargestSizeAboveScale)) fonts.Add(Bake(size));
    }

    /// <summary>The raster scale of the window the sizes were chosen for.</summary>
    public float RasterScale { get; }

    /// <summary>How many screen pixels one logical unit covers; set by the window each frame.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The glyph atlases as pictures for the atlas layout: name and pixel size.</summary>
    public IReadOnlyList<(string Name, int Width, int Height)> Atlases =>
        ttf == null ? [] : fonts.Select(f => (AtlasName(f.Size), f.AtlasWidth, f.AtlasHeight)).ToList();

    public static string AtlasName(int size) => $"{AtlasGroups.GlyphPrefix}{size}";

    public Font Pick(float fontSize)
    {
        var pixels = fontSize * PixelScale;
        foreach (var baked in fonts)
            if (baked.Size >= pixels) return baked.Font;
        return fonts[^1].Font;
    }

    public Vector2 Measure(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(Pick(fontSize), text, fontSize, Spacing);

    /// <summary>Uploads the glyph atlases into their places in <paramref name="textures"/> and points the fonts there.</summary>
    public unsafe void UploadInto(TextureLibrary textures)
    {
        if (ttf == null) return;
        foreach (var baked in fonts)
        {
            var image = baked.TakeAtlas();
            if (image == null)
            {
                // A second upload (the art rescaled): the atlas is baked again, its font thrown away.
                var again = Bake(baked.Size);
                image = again.TakeAtlas();
                Free(again.Font);
            }
            textures.Upload(image);
            if (textures.TryGet(AtlasName(baked.Size), out var page, out var region)) baked.PointInto(page, new Vector2(region.X, region.Y));
        }
    }

    /// <summary>The font at <paramref name="size"/> with its glyph atlas as an RGBA picture (white, coverage in alpha) in a clear margin.</summary>
    unsafe Baked Bake(int size)
    {
        var codepoints = FontCodepoints.All;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // The glyphs' own images are not needed once the atlas holds them.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        // Raylib's atlas is a power-of-two square; only the rows the glyphs fill are kept.
        var used = 0;
        for (var i = 0; i < codepoints.Length; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        var height = Math.Clamp(used, 1, atlas.Height);
        var picture = new RasterImage(AtlasName(size), atlas.Width, height, AtlasLayout.Padding);
        picture.Bitmap.Erase(SkiaSharp.SKColors.Transparent);
        var row = atlas.Width * 4;
        for (var y = 0; y < height; y++)
            Buffer.MemoryCopy((byte*)atlas.Data + y * row, (byte*)picture.Bitmap.GetPixels() + ((y + picture.Padding) * picture.Bitmap.Width + picture.Padding) * 4, row, row);
        Raylib.UnloadImage(atlas);
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
        return new Baked(size, font, picture);
    }

    static unsafe void Free(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    public void Dispose()
    {
        foreach (var baked in fonts)
        {
            baked.TakeAtlas()?.Dispose();
            if (ttf != null) Free(baked.Font);
        }
        fonts.Clear();
    }

    /// <summary>One size: the font, whose texture becomes the atlas page it is uploaded to, and its atlas picture until then.</summary>
    sealed class Baked(int size, Font font, RasterImage atlas)
    {
        RasterImage atlas = atlas;
        Vector2 origin;

        public int Size { get; } = size;
        public Font Font { get; private set; } = font;
        public int AtlasWidth { get; } = atlas?.Width ?? 0;
        public int AtlasHeight { get; } = atlas?.Height ?? 0;

        public RasterImage TakeAtlas()
        {
            var taken = atlas;
            atlas = null;
            return taken;
        }

        /// <summary>Moves the glyph rectangles to where the atlas lies in <paramref name="page"/>.</summary>
        public unsafe void PointInto(Texture2D page, Vector2 at)
        {
            var font = Font;
            for (var g = 0; g < font.GlyphCount; g++)
            {
                font.Recs[g].X += at.X - origin.X;
                font.Recs[g].Y += at.Y - origin.Y;
            }
            font.Texture = page;
            Font = font;
            origin = at;
        }
    }
}
