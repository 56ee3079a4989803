using Engine.RaylibBackend;
using SkiaSharp;

namespace Window.Tests;

public class OpaquePixelsTests
{
    // A 6 x 4 raster filled opaque, with one pixel at (x, y) given the alpha; (-1, -1) changes none.
    [Theory]
    [InlineData(-1, -1, 255, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(5, 3, 254, false)]
    [InlineData(3, 2, 128, false)]
    public void A_raster_is_opaque_only_when_every_pixel_has_full_alpha(int x, int y, byte alpha, bool opaque)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(6, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(40, 160, 60, 255));
        if (x >= 0) bitmap.SetPixel(x, y, new SKColor(40, 160, 60, alpha));

        Assert.Equal(opaque, OpaquePixels.All(bitmap));
    }
}
