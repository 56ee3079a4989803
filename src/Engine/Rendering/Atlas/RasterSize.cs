using System.Numerics;

namespace Engine;

/// <summary>The pixel size a picture is rasterised at, from its declared size, how large it is drawn and the raster scale.</summary>
public static class RasterSize
{
    /// <summary>Leaves room for the atlas padding inside a 4096-pixel page.</summary>
    public const int MaxSide = AtlasLayout.MaxPageSide - 2 * AtlasLayout.MipPadding;

    /// <summary>Small pictures of unknown use get at least this many pixels (times the scale) on their long side, so effects may enlarge them.</summary>
    public const float MinLongSide = 128f;

    /// <summary>
    /// The raster size at <paramref name="scale"/>: the largest size it is drawn at (<paramref name="drawn"/>, a share of the
    /// declared size) when that is known, else the declared size, small pictures enlarged to the minimum.
    /// </summary>
    public static (int Width, int Height) Of(Vector2 declared, float scale, Vector2? drawn = null)
    {
        var factor = drawn * scale ?? new Vector2(scale * Math.Max(1f, MinLongSide / Math.Max(declared.X, declared.Y)));
        return (Side(declared.X * factor.X), Side(declared.Y * factor.Y));
    }

    static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels), 1, MaxSide);
}
