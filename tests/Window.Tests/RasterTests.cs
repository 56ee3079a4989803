/*
 * Covers the way from SVG files to pixels: the size a picture gets, rasterising with a margin, the
 * cache on disk and the loader that works through an art folder. The tests write small SVGs into a
 * temporary folder that the class owns and Dispose deletes. Tests that load pictures call Start,
 * then poll TakeFinished until IsDone and dispose what they take. Their loops give up after 30
 * seconds, so a stuck loader fails an assertion instead of hanging the run.
 */
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class RasterTests : IDisposable
{
    /// <summary>
    /// The circle's centre (30, 10) is three quarters across and halfway down, so probes at a
    /// quarter and at three quarters of the width find red and blue at any raster size.
    /// </summary>
    const string Disc = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20"><rect width="40" height="20" fill="#ff0000"/><circle cx="30" cy="10" r="6" fill="#0000ff"/></svg>""";
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's art or cache.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("meadow-raster-").FullName;

    /// <summary>
    /// The name may include a folder, as in "pieces/good", and is the name the loader reports.
    /// Writing a name again replaces its SVG, which the cache test relies on.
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
    [InlineData(40f, 20f, 1f, 128, 64)]
    [InlineData(40f, 20f, 2f, 256, 128)]
    [InlineData(40f, 20f, 1.5f, 192, 96)]
    [InlineData(300f, 150f, 1f, 300, 150)]
    [InlineData(300f, 150f, 1.5f, 450, 225)]
    public void Pictures_are_rasterised_at_their_size_times_the_scale_and_small_ones_at_a_minimum(float declaredWidth, float declaredHeight, float scale, int width, int height)
    {
        // The minimum comes before the scale: 40 at 1.5 is 60, and a floor applied afterwards
        // would give 128, not the expected 192.
        Assert.Equal((width, height), RasterSize.Of(new System.Numerics.Vector2(declaredWidth, declaredHeight), scale));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_picture_is_drawn_to_the_size_asked_for_and_its_margin_repeats_its_edges(int padding)
    {
        using var image = SvgRasterizer.Rasterize("disc", Write("disc", Disc), 128, 64, padding);

        Assert.Equal((128, 64), (image.Width, image.Height));
        // The drawing grows by 128 / 40 = 3.2, so the circle's centre lands at (96, 32) with a
        // radius of about 19, and (16, 32) stays red ground.
        Assert.Equal(0xFF0000FFu, image.Pixel(16, 32));
        Assert.Equal(0x0000FFFFu, image.Pixel(96, 32));
        // Negative coordinates address the margin: with padding 3, (-3, -3) is its outermost
        // corner. With padding 0 the pixel is compared with itself.
        Assert.Equal(image.Pixel(0, 0), image.Pixel(-padding, -padding));
        Assert.Equal(image.Pixel(127, 32), image.Pixel(127 + padding, 32));
    }

    [Fact]
    public void Cache_serves_the_same_pixels_until_the_svg_changes_and_ignores_a_damaged_file()
    {
        var cache = new RasterCache(Path.Combine(folder, "cache"));
        var svg = Write("disc", Disc);
        using var image = SvgRasterizer.Rasterize("disc", svg, 80, 40);
        // The file name depends on both the SVG and the size, so a changed picture misses the
        // cache instead of getting stale pixels. It is taken before the SVG is rewritten below.
        var file = cache.FileFor(svg, 80, 40);
        RasterCache.Store(image, file);

        // The margin of 2 does not disturb the comparison, since Pixels walks only the picture's
        // own area.
        using (var read = cache.TryRead("disc", file, padding: 2))
            Assert.Equal(Pixels(image), Pixels(read));
        Assert.NotEqual(file, cache.FileFor(svg, 40, 20));
        Write("disc", Disc.Replace("#0000ff", "#00ff00"));
        Assert.NotEqual(file, cache.FileFor(svg, 80, 40));
        File.WriteAllText(file, "not a png");
        Assert.Null(cache.TryRead("disc", file));
    }

    [Fact]
    public void Loader_finishes_with_broken_art_logged_by_name()
    {
        Write("pieces/good", Disc);
        Write("pieces/broken", "<svg oops");
        var errors = new List<string>();
        // The list is locked here and where it is read because the loader can log from another
        // thread.
        using var capture = Log.Capture((level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); });
        var loader = new ArtLoader(new RasterCache(Path.Combine(folder, "cache")), Path.Combine(folder, "art"), 1f);

        loader.Start();
        var images = new List<RasterImage>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!loader.IsDone && DateTime.UtcNow < deadline)
        {
            // Null means nothing is ready yet, not that the work is over; only IsDone tells that.
            // Disposed images stay in the list because just their Name is read later.
            if (loader.TakeFinished() is { } image)
            {
                images.Add(image);
                image.Dispose();
            }
            else Thread.Sleep(5);
        }

        Assert.Equal(["pieces/broken", "pieces/good"], loader.Names);
        Assert.True(loader.IsDone);
        // The broken picture yields no image but still counts as finished; otherwise progress
        // would stop short of 1 and the loop would run into its deadline.
        Assert.Equal(1f, loader.Progress);
        Assert.Equal("pieces/good", Assert.Single(images).Name);
        lock (errors) Assert.Contains(errors, e => e.Contains("pieces/broken"));
        // Names asked for first move ahead of the rest, and "pieces/none", which has no file, is
        // dropped.
        Assert.Equal(["pieces/good", "pieces/broken"], new ArtLoader(null, Path.Combine(folder, "art"), 1f, ["pieces/good", "pieces/none"]).Names);
    }

    [Fact]
    public void Loader_lays_out_pictures_at_the_size_its_raster_scales_list()
    {
        Write("pieces/good", Disc);
        Write("ui/plain", Disc);
        File.WriteAllText(Path.Combine(folder, "art", RasterScales.FileName), """{ "pieces": 0.5 }""");
        var loader = new ArtLoader(null, Path.Combine(folder, "art"), 2f);

        loader.Start();
        // The layout may still be null after Start, so it is awaited on its own. The pictures are
        // drained at the end so that the loader is done before Dispose deletes the folder.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (loader.Layout == null && DateTime.UtcNow < deadline) Thread.Sleep(5);

        Assert.True(loader.Layout.TryGetRegion("pieces/good", out var listed));
        Assert.True(loader.Layout.TryGetRegion("ui/plain", out var unlisted));
        // A listed picture skips the minimum: 40 x 2 x 0.5 = 40 wide. The unlisted one is raised
        // to 128 first and then doubled to 256.
        Assert.Equal((40, 20), (listed.Width, listed.Height));
        Assert.Equal((256, 128), (unlisted.Width, unlisted.Height));
        Assert.True(loader.Layout.IsSizedByUse("pieces/good"));
        Assert.False(loader.Layout.IsSizedByUse("ui/plain"));
        while (!loader.IsDone && DateTime.UtcNow < deadline) loader.TakeFinished()?.Dispose();
    }

    // The book shows a map area far smaller than the map does: its miniature is a picture of its own, drawn from the area's SVG.
    [Fact]
    public void A_miniature_is_rasterised_from_the_picture_it_copies_at_its_own_listed_size()
    {
        Write("backgrounds/map_09", Disc);
        // Only the first entry is usable: "book/none" copies a picture that has no file,
        // "book/again" copies another miniature and "book/odd" is not a name. The error count
        // below looks for the last two.
        File.WriteAllText(Path.Combine(folder, "art", Miniatures.FileName), """{ "book/map_09": "backgrounds/map_09", "book/none": "backgrounds/none", "book/again": "book/map_09", "book/odd": 7 }""");
        File.WriteAllText(Path.Combine(folder, "art", RasterScales.FileName), """{ "book": 0.5 }""");
        var errors = new List<string>();
        using var capture = Log.Capture((level, message) => { if (level == LogLevel.Error) lock (errors) errors.Add(message); });
        var loader = new ArtLoader(null, Path.Combine(folder, "art"), 2f);

        loader.Start();
        var images = new Dictionary<string, (int, int, uint, uint)>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!loader.IsDone && DateTime.UtcNow < deadline)
        {
            // The image is disposed at the end of each pass, so its size and two probe pixels are
            // copied out before that; using accepts the null of an empty poll.
            using var image = loader.TakeFinished();
            if (image == null) Thread.Sleep(5);
            else images[image.Name] = (image.Width, image.Height, image.Pixel(image.Width / 4, image.Height / 2), image.Pixel(image.Width * 3 / 4, image.Height / 2));
        }

        Assert.Equal(["backgrounds/map_09", "book/map_09"], loader.Names);
        Assert.Equal((40, 20, 0xFF0000FFu, 0x0000FFFFu), images["book/map_09"]);
        Assert.Equal((256, 128), (images["backgrounds/map_09"].Item1, images["backgrounds/map_09"].Item2));
        lock (errors) Assert.Equal(2, errors.Count(e => e.Contains("book/again") || e.Contains("book/odd")));
    }

    // A screen keeps only its own atlases on the GPU: the others' pictures are made, and cached, only once their page is asked for.
    [Fact]
    public void Pictures_of_pages_not_asked_for_are_made_only_once_their_page_is_requested()
    {
        Write("pieces/good", Disc);
        var bench = Write("home/bench", Disc.Replace("#0000ff", "#00ff00"));
        var cache = new RasterCache(Path.Combine(folder, "cache"));
        // With only the pieces group wanted, the loader reports itself done while "home/bench" is
        // still unmade.
        var loader = new ArtLoader(cache, Path.Combine(folder, "art"), 1f, groups: [AtlasGroups.Pieces]);

        loader.Start();
        var taken = TakeUntilDone(loader);
        Assert.Equal(["pieces/good"], taken);
        Assert.False(File.Exists(cache.FileFor(bench, 128, 64)));

        // The layout already places pictures that are not made yet, which is how the page to
        // request is found. The request turns IsDone false again, so the second drain has
        // something to wait for.
        Assert.True(loader.Layout.TryGetRegion("home/bench", out var region));
        loader.Request(region.Page);
        Assert.False(loader.IsDone);
        Assert.Equal(["home/bench"], TakeUntilDone(loader));
        Assert.Equal(1f, loader.Progress);
        // The picture goes up first and is written to the cache after, so the file may trail the upload.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(cache.FileFor(bench, 128, 64)), TimeSpan.FromSeconds(30)), "the requested page's picture is cached");
    }

    /// <summary>
    /// Returns the names in the order the images came. On a timeout it returns what it has, and the
    /// caller's comparison then fails.
    /// </summary>
    static List<string> TakeUntilDone(ArtLoader loader)
    {
        var names = new List<string>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!loader.IsDone && DateTime.UtcNow < deadline)
        {
            using var image = loader.TakeFinished();
            if (image == null) Thread.Sleep(5);
            else names.Add(image.Name);
        }
        return names;
    }

    /// <summary>
    /// Lists pixels row by row without the margin: in an image 80 wide, index 81 is (1, 1).
    /// </summary>
    static uint[] Pixels(RasterImage image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => image.Pixel(i % image.Width, i / image.Width)).ToArray();

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
