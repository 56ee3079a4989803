using SkiaSharp;
using Svg.Skia;

namespace Engine.RaylibBackend;

/// <summary>Draws an SVG file into RGBA pixels at a given scale of its own size.</summary>
public static class SvgRasterizer
{
    const int MaxSide = 4096;

    /// <summary>Small pictures get at least this many pixels (times the scale) on their long side, so effects may enlarge them.</summary>
    public const float MinLongSide = 128f;

    /// <summary>Pixels of the picture at <paramref name="scale"/> times its declared size; throws when the file is no drawable SVG.</summary>
    public static RasterImage Rasterize(string name, string svgPath, float scale)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"'{svgPath}' is not a readable SVG");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException($"'{svgPath}' has no size");
        scale *= Math.Max(1f, MinLongSide / Math.Max(bounds.Width, bounds.Height));
        var width = Math.Clamp((int)MathF.Ceiling(bounds.Width * scale), 1, MaxSide);
        var height = Math.Clamp((int)MathF.Ceiling(bounds.Height * scale), 1, MaxSide);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        return new RasterImage(name, width, height, bitmap.Bytes);
    }
}
