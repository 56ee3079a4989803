namespace Window.Tests;

/// <summary>A rectangle of pixels of a screenshot, right and bottom excluded, with the measures the demo tests compare.</summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Area => (Right - Left) * (Bottom - Top);

    public bool Contains(int x, int y) => x >= Left && x < Right && y >= Top && y < Bottom;

    /// <summary>Share of the pixels in the box that differ between the two images.</summary>
    public float ChangedShare(PngImage a, PngImage b) => Pixels().Count(p => a.Pixel(p.X, p.Y) != b.Pixel(p.X, p.Y)) / (float)Area;

    public int DistinctColours(PngImage image) => Pixels().Select(p => image.Pixel(p.X, p.Y)).Distinct().Count();

    public IEnumerable<(int X, int Y)> Pixels()
    {
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
                yield return (x, y);
    }
}
