using System.Numerics;

namespace Engine;

/// <summary>The pixel size a picture is rasterised at, from its declared size and the raster scale.</summary>
public static class RasterSize
{
    /// <summary>Leaves room for the atlas padding inside a 4096-pixel page.</summary>
    public const int MaxSide = AtlasLayout.MaxPageSide - 2 * AtlasLayout.MipPadding;

    /// <summary>Small pictures get at least this many pixels (times the scale) on their long side, so effects may enlarge them.</summary>
    public const float MinLongSide = 128f;

    /// <summary>How many raster pixels one declared pixel becomes.</summary>
    public static float Factor(Vector2 declared, float scale) =>
        scale * Math.Max(1f, MinLongSide / Math.Max(declared.X, declared.Y));

    public static (int Width, int Height) Of(Vector2 declared, float scale)
    {
        var factor = Factor(declared, scale);
        return (Side(declared.X * factor), Side(declared.Y * factor));
    }

    static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), 1, MaxSide);
}
