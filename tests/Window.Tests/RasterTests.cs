/*
 * Covers the way from an SVG file to pixels: SvgRasterizer draws it, RasterCache keeps the result
 * on disk and ArtLoader does this for a whole folder. Tests write small pictures with Write and
 * read colours back with Pixel. xUnit makes a new instance for each test case, so each has its own
 * temporary folder, which Dispose deletes.
 */
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class RasterTests : IDisposable
{
    const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20"><rect width="40" height="20" fill="#ff0000"/><circle cx="30" cy="10" r="6" fill="#0000ff"/></svg>""";
    readonly string folder = Directory.CreateTempSubdirectory("meadow-raster-").FullName;

    /// <summary>
    /// The name may contain a slash, as in "pieces/good", so the folder is created from the full
    /// path.
    /// </summary>
    string Write(string name, string text)
    {
        var path = Path.Combine(folder, "art", name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        File.WriteAllText(path, text);
        return path;
    }

    // The 40 x 20 picture is small, so it is rasterised at least 128 pixels wide (times the scale).
    [Theory]
    [InlineData(1f, 128, 64)]
    [InlineData(2f, 256, 128)]
    [InlineData(1.5f, 192, 96)]
    public void Small_svg_is_rasterised_at_the_minimum_size_times_the_scale(float scale, int width, int height)
    {
        var image = SvgRasterizer.Rasterize("disc", Write("disc", Disc), scale);

        Assert.Equal((width, height), (image.Width, image.Height));
        // An eighth of the width is x = 5 in the drawing, on the red ground; three quarters is x =
        // 30, the centre of the blue disc.
        Assert.Equal(0xFF0000FFu, Pixel(image, width / 8, height / 2));
        Assert.Equal(0x0000FFFFu, Pixel(image, width * 3 / 4, height / 2));
    }

    [Theory]
    [InlineData(1f, 300, 150)]
    [InlineData(1.5f, 450, 225)]
    public void Large_svg_is_rasterised_at_its_size_times_the_scale(float scale, int width, int height)
    {
        // The replacement also hits the rect, which then reaches beyond the 40 x 20 viewBox but
        // still paints the ground red.
        var svg = Disc.Replace("width=\"40\" height=\"20\"", "width=\"300\" height=\"150\"");

        var image = SvgRasterizer.Rasterize("wide", Write("wide", svg), scale);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(0xFF0000FFu, Pixel(image, width / 8, height / 2));
    }

    [Fact]
    public void Cache_serves_the_same_pixels_until_the_svg_changes_and_ignores_a_damaged_file()
    {
        var cache = new RasterCache(Path.Combine(folder, "cache"));
        var svg = Write("disc", Disc);
        var image = SvgRasterizer.Rasterize("disc", svg, 2f);
        var file = cache.FileFor(svg, 2f);
        RasterCache.Store(image, file);

        Assert.Equal(image.Rgba, cache.TryRead("disc", file).Rgba);
        Assert.NotEqual(file, cache.FileFor(svg, 1f));
        // Both colours are equally long, so the file keeps its size and the cache name has to
        // depend on more than that.
        Write("disc", Disc.Replace("#0000ff", "#00ff00"));
        Assert.NotEqual(file, cache.FileFor(svg, 2f));
        File.WriteAllText(file, "not a png");
        Assert.Null(cache.TryRead("disc", file));
    }

    [Fact]
    public void Loader_finishes_with_broken_art_logged_by_name()
    {
        Write("pieces/good", Disc);
        Write("pieces/broken", "<svg oops");
        var errors = new List<string>();
        // The list is locked here and when it is read because the loader may log from another
        // thread.
        using var capture = Log.Capture((level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); });
        var loader = new ArtLoader(new RasterCache(Path.Combine(folder, "cache")), Path.Combine(folder, "art"), 1f);

        loader.Start();
        var images = new List<RasterImage>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // TakeFinished gives null while nothing is ready, hence the short sleep. The deadline
        // keeps a stuck loader from hanging the test. Images are taken only inside this loop, so
        // the test relies on IsDone staying false until the last one is handed out.
        while (!loader.IsDone && DateTime.UtcNow < deadline)
        {
            if (loader.TakeFinished() is { } image) images.Add(image);
            else Thread.Sleep(5);
        }

        Assert.Equal(["pieces/broken", "pieces/good"], loader.Names);
        Assert.True(loader.IsDone);
        // The broken picture counts towards progress though it yields no image.
        Assert.Equal(1f, loader.Progress);
        Assert.Equal("pieces/good", Assert.Single(images).Name);
        lock (errors) Assert.Contains(errors, e => e.Contains("pieces/broken"));
        // Names given as first go to the front, the rest follow, and a name without a file is
        // dropped.
        Assert.Equal(["pieces/good", "pieces/broken"], new ArtLoader(null, Path.Combine(folder, "art"), 1f, ["pieces/good", "pieces/none"]).Names);
    }

    static uint Pixel(RasterImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        // Packs the four bytes as red, green, blue, alpha from the top down. Red of 128 or more
        // makes the shifted int negative, and the cast to uint keeps its bits, so opaque red reads
        // 0xFF0000FF.
        return (uint)(image.Rgba[i] << 24 | image.Rgba[i + 1] << 16 | image.Rgba[i + 2] << 8 | image.Rgba[i + 3]);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
