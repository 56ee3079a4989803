using System.IO.Hashing;
using SkiaSharp;

namespace Engine.RaylibBackend;

/// <summary>
/// Rasterised art kept as PNG files named by the SVG's content hash and the pixel size, so a second
/// start skips Skia entirely. A damaged cache file is ignored and rewritten.
/// </summary>
public sealed class RasterCache(string folder)
{
    /// <summary>The cache file for this SVG's current content at this pixel size.</summary>
    public string FileFor(string svgPath, int width, int height)
    {
        // A 128-bit content hash names the file; a cryptographic one would load the system's crypto library for this alone.
        var hash = XxHash128.Hash(File.ReadAllBytes(svgPath));
        return Path.Combine(folder, $"{Convert.ToHexString(hash).ToLowerInvariant()}-{width}x{height}.png");
    }

    /// <summary>The cached pixels inside a margin of <paramref name="padding"/>, or null when there are none or the file is unreadable (logged).</summary>
    public RasterImage TryRead(string name, string file, int padding = 0)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var codec = SKCodec.Create(file);
            if (codec == null) return Unreadable(file, "not a PNG");
            return Decode(codec, name, padding) ?? Unreadable(file, "undecodable pixels");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(file, e.Message);
        }
    }

    static RasterImage Decode(SKCodec codec, string name, int padding)
    {
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = new RasterImage(name, info.Width, info.Height, padding);
        var bitmap = image.Bitmap;
        // Decoded straight into the picture's place inside the margin: one buffer, no copy.
        var start = bitmap.GetPixels() + (padding * bitmap.Width + padding) * 4;
        if (codec.GetPixels(info, start, bitmap.RowBytes, SKCodecOptions.Default) != SKCodecResult.Success)
        {
            image.Dispose();
            return null;
        }
        image.ExtrudeEdges();
        return image;
    }

    static RasterImage Unreadable(string file, string reason)
    {
        Log.Warning($"Art cache file {file} is unreadable ({reason}); the picture is rasterised again");
        return null;
    }

    /// <summary>Writes the picture (without its margin) as the cache file, through a temporary file so readers never see half a file.</summary>
    public static void Store(RasterImage image, string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file));
            using var picture = new SKBitmap();
            image.Bitmap.ExtractSubset(picture, SKRectI.Create(image.Padding, image.Padding, image.Width, image.Height));
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            using (var stream = File.Create(temp)) data.SaveTo(stream);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Art cache file {file} could not be written: {e.Message}");
        }
    }
}
