using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Engine.RaylibBackend;

/// <summary>
/// Rasterised art kept as PNG files named by the SVG's content hash and the scale, so a second
/// start skips Skia entirely. A damaged cache file is ignored and rewritten.
/// </summary>
public sealed class RasterCache(string folder)
{
    /// <summary>The cache file for this SVG's current content at this scale.</summary>
    public string FileFor(string svgPath, float scale)
    {
        var hash = SHA256.HashData(File.ReadAllBytes(svgPath));
        return Path.Combine(folder, $"{Convert.ToHexString(hash, 0, 16).ToLowerInvariant()}-{scale:0.###}-min{SvgRasterizer.MinLongSide:0}.png");
    }

    /// <summary>The cached pixels, or null when there are none or the file is unreadable (logged).</summary>
    public RasterImage TryRead(string name, string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var codec = SKCodec.Create(file);
            if (codec == null) return Unreadable(file, "not a PNG");
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pixels = new byte[info.BytesSize];
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
                return result == SKCodecResult.Success ? new RasterImage(name, info.Width, info.Height, pixels) : Unreadable(file, result.ToString());
            }
            finally
            {
                handle.Free();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(file, e.Message);
        }
    }

    static RasterImage Unreadable(string file, string reason)
    {
        Log.Warning($"Art cache file {file} is unreadable ({reason}); the picture is rasterised again");
        return null;
    }

    /// <summary>Writes the pixels as the cache file (through a temporary file, so readers never see half a file).</summary>
    public static void Store(RasterImage image, string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file));
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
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
