using SkiaSharp;
using Svg.Skia;

namespace Engine.RaylibBackend;

/// <summary>Draws an SVG file into RGBA pixels of a given size, inside an atlas margin.</summary>
public static class SvgRasterizer
{
    /// <summary>The picture stretched to <paramref name="width"/> × <paramref name="height"/> pixels; throws when the file is no drawable SVG.</summary>
    public static RasterImage Rasterize(string name, string svgPath, int width, int height, int padding = 0)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"'{svgPath}' is not a readable SVG");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException($"'{svgPath}' has no size");
        var image = new RasterImage(name, width, height, padding);
        using (var canvas = new SKCanvas(image.Bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(padding, padding);
            canvas.ClipRect(new SKRect(0, 0, width, height));
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        image.ExtrudeEdges();
        return image;
    }
}
