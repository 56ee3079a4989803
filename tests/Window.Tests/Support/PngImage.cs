/*
 * Decodes a PNG file into one RGBA byte array that Pixel indexes row by row from the top left.
 * Read walks the chunks, takes size and channel count from Header, and joins the IDAT bodies
 * before inflating them. Unfilter then undoes the row filters through Predict and widens RGB to
 * RGBA. Other bit depths, colour types and interlaced images are refused with an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Window.Tests;

/// <summary>A small PNG reader for 8-bit RGB and RGBA images, enough to check what a screenshot shows.</summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    readonly byte[] pixels;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        pixels = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel as 0xRRGGBBAA.</summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(pixels.AsSpan((y * Width + x) * 4, 4));

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        // The IDAT bodies are pieces of a single zlib stream, so they are gathered here and
        // inflated together, not chunk by chunk.
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR") (width, height, channels) = Header(body);
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            // The 12 covers the length, type and CRC fields, four bytes each. A 13-byte IHDR at
            // offset 8 puts the next chunk at 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static (int, int, int) Header(ReadOnlySpan<byte> body)
    {
        var (depth, colorType, interlace) = (body[8], body[9], body[12]);
        if (depth != 8 || interlace != 0 || colorType is not (2 or 6))
            throw new NotSupportedException($"PNG with bit depth {depth}, colour type {colorType}, interlace {interlace}");
        return (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), colorType == 6 ? 4 : 3);
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // The row above the first one counts as all zeros.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride bytes. For a 2-pixel RGB image
            // stride is 6, so row 1 has its filter at 7 and its pixels from 8.
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride).ToArray();
            for (var i = 0; i < stride; i++)
            {
                var left = i >= channels ? line[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                // Decoding in place matters, since later bytes read this one as their left
                // neighbour. The cast keeps the sum modulo 256: 250 + 10 gives 4.
                line[i] = (byte)(line[i] + Predict(filter, left, up, upLeft));
            }
            for (var x = 0; x < width; x++)
            {
                line.AsSpan(x * channels, 3).CopyTo(rgba.AsSpan((y * width + x) * 4));
                rgba[(y * width + x) * 4 + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            previous = line;
        }
        return rgba;
    }

    static int Predict(byte filter, int left, int up, int upLeft) => filter switch
    {
        0 => 0,
        1 => left,
        2 => up,
        3 => (left + up) / 2,
        4 => Paeth(left, up, upLeft),
        _ => throw new InvalidDataException($"PNG row filter {filter}"),
    };

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins with distance 0.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
