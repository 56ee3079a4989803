using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.RaylibBackend;

/// <summary>Whether a raster has no pixel that lets what lies below show through.</summary>
public static class OpaquePixels
{
    /// <summary>
    /// True when every pixel, margin included, has full alpha. Most art has transparent corners, so the scan
    /// usually stops at the first row; only an opaque picture is read whole, once, when it arrives.
    /// </summary>
    public static bool All(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 && bitmap.ColorType != SKColorType.Bgra8888) return false;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        const uint alpha = 0xFF000000u;
        foreach (var pixel in pixels)
            if ((pixel & alpha) != alpha) return false;
        return true;
    }
}
