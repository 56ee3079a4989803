using SkiaSharp;

namespace Engine.RaylibBackend;

/// <summary>
/// Straight-alpha RGBA pixels of one rasterised picture inside a margin of <see cref="Padding"/> pixels,
/// ready for upload into its atlas cell. The pixels live in native memory and are freed by Dispose,
/// so nothing of the picture stays on the CPU side once it is uploaded.
/// </summary>
public sealed class RasterImage : IDisposable
{
    int holders = 1;

    public RasterImage(string name, int width, int height, int padding)
    {
        Name = name;
        Width = width;
        Height = height;
        Padding = padding;
        Bitmap = new SKBitmap(new SKImageInfo(width + 2 * padding, height + 2 * padding, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    }

    public string Name { get; }

    /// <summary>Size of the picture itself, without the margin.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>The picture with its margin; the picture starts at (Padding, Padding).</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>The picture's pixel at (x, y) as 0xRRGGBBAA.</summary>
    public uint Pixel(int x, int y)
    {
        var c = Bitmap.GetPixel(x + Padding, y + Padding);
        return (uint)(c.Red << 24 | c.Green << 16 | c.Blue << 8 | c.Alpha);
    }

    /// <summary>Fills the margin with copies of the picture's edge pixels, so filtering at its edges blends in nothing foreign.</summary>
    public unsafe void ExtrudeEdges()
    {
        if (Padding == 0) return;
        var stride = Bitmap.Width;
        var pixels = new Span<uint>((void*)Bitmap.GetPixels(), stride * Bitmap.Height);
        for (var y = Padding; y < Padding + Height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row[..Padding].Fill(row[Padding]);
            row[(Padding + Width)..].Fill(row[Padding + Width - 1]);
        }
        var top = pixels.Slice(Padding * stride, stride);
        var bottom = pixels.Slice((Padding + Height - 1) * stride, stride);
        for (var y = 0; y < Padding; y++)
        {
            top.CopyTo(pixels.Slice(y * stride, stride));
            bottom.CopyTo(pixels.Slice((Padding + Height + y) * stride, stride));
        }
    }

    /// <summary>One more user (the cache writer beside the uploader); each calls Dispose when done, the last one frees the pixels.</summary>
    public RasterImage Share()
    {
        Interlocked.Increment(ref holders);
        return this;
    }

    public void Dispose()
    {
        if (Interlocked.Decrement(ref holders) == 0) Bitmap.Dispose();
    }
}
