/*
 * Skia renders everything on the CPU: Write fills a bitmap with white, passes the commands to Draw
 * in list order, so later ones cover earlier ones, and encodes the result. Draw paints shapes
 * itself and leaves text to DrawText, which takes its position from TextRenderer; ToSkia supplies
 * the colour of both. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a list of rectangles, lines and texts (pixels, y down) into a PNG file without a window, for pictures that
/// tools make, such as the balance chart. Sprites need the window's textures and are refused.
/// </summary>
public static class PicturePng
{
    /// <summary>
    /// The file is written last, so an unreadable font or a refused command throws before anything
    /// at the target path is touched; an existing file there is replaced.
    /// </summary>
    public static void Write(DrawList picture, int width, int height, string fontPath, string pngPath)
    {
        using var typeface = SKTypeface.FromFile(fontPath) ?? throw new InvalidDataException($"'{fontPath}' is not a readable font");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            foreach (var command in picture) Draw(canvas, typeface, command);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngPath, data.ToArray());
    }

    static void Draw(SKCanvas canvas, SKTypeface typeface, DrawCommand command)
    {
        using var paint = new SKPaint { Color = ToSkia(command.Color), IsAntialias = true };
        switch (command.Kind)
        {
            case DrawKind.Rectangle:
                // The origin moves to the rectangle's centre so that it turns about that point: a
                // 40 x 10 rectangle is then drawn from (-20, -5). Restore undoes both, or later
                // commands would be shifted and turned too.
                canvas.Save();
                canvas.Translate(command.Center.X, command.Center.Y);
                // Rotation is counter-clockwise on screen; the canvas turns clockwise for positive degrees.
                canvas.RotateDegrees(-command.Rotation);
                canvas.DrawRect(-command.Size.X / 2, -command.Size.Y / 2, command.Size.X, command.Size.Y, paint);
                canvas.Restore();
                break;
            case DrawKind.Line:
                paint.StrokeWidth = command.LineWidth;
                paint.StrokeCap = SKStrokeCap.Round;
                canvas.DrawLine(command.Start.X, command.Start.Y, command.End.X, command.End.Y, paint);
                break;
            case DrawKind.Text:
                DrawText(canvas, typeface, command, paint);
                break;
            default:
                throw new InvalidOperationException($"a picture for a file holds rectangles, lines and text, not {command.Kind}");
        }
    }

    static void DrawText(SKCanvas canvas, SKTypeface typeface, DrawCommand command, SKPaint paint)
    {
        using var font = new SKFont(typeface, command.FontSize);
        var width = font.MeasureText(command.Text);
        var box = ScreenRect.FromCenter(command.Center, command.Size);
        var metrics = font.Metrics;
        // Skia's ascent is negative, measured up from the baseline: with ascent -15 and descent 5
        // the line is 20 high, and a top of 40 puts the baseline at 55.
        var top = TextRenderer.VerticalStart(box, metrics.Descent - metrics.Ascent, command.Alignment);
        var x = TextRenderer.HorizontalStart(box, width, command.Alignment);
        var baseline = top - metrics.Ascent;
        canvas.DrawText(command.Text, x, baseline, SKTextAlign.Left, font, paint);
    }

    static SKColor ToSkia(Color c)
    {
        var bytes = c.ToRaylib();
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }
}
