using System.Collections.Concurrent;

namespace Engine.RaylibBackend;

/// <summary>
/// Packs the SVGs under an art folder into an atlas layout and rasterises them on worker threads, the
/// first screen's pictures first; the main thread takes the finished pictures one by one (GL uploads
/// must happen there). A broken file is logged and counted as done, so loading always finishes.
/// </summary>
public sealed class ArtLoader
{
    const int MaxWorkers = 3;

    /// <summary>Pixels finished but not yet taken for upload, at most (one picture always goes): decoding runs far ahead of the uploads otherwise.</summary>
    const long MaxWaitingBytes = 8L << 20;
    readonly ConcurrentQueue<RasterImage> finished = new();
    readonly RasterCache cache;
    readonly string root;
    readonly float scale;
    readonly HashSet<string> first;
    readonly IReadOnlyList<(string Name, int Width, int Height)> made;
    readonly ManualResetEventSlim restReleased = new(initialState: true);
    TimeSpan holdLimit;
    volatile AtlasLayout layout;
    readonly object waitingLock = new();
    long waitingBytes;
    volatile bool stopped;
    int failed;
    int taken;
    int firstDone;

    /// <summary>
    /// A loader for the SVGs under <paramref name="root"/>; the names in <paramref name="firstNames"/> are rasterised
    /// before the rest. Pictures made elsewhere (<paramref name="madePictures"/>: the glyph atlases) get their places in the layout.
    /// </summary>
    public ArtLoader(RasterCache cache, string root, float scale, IEnumerable<string> firstNames = null, IReadOnlyList<(string Name, int Width, int Height)> madePictures = null)
    {
        made = madePictures ?? [];
        this.cache = cache;
        this.root = root;
        this.scale = scale;
        var all = ArtCatalog.ListArt(root);
        var early = (firstNames ?? []).Where(all.Contains).Distinct().ToList();
        first = early.ToHashSet(StringComparer.Ordinal);
        Names = early.Concat(all.Except(early)).ToList();
    }

    /// <summary>Art names in the order they are rasterised: paths under the art folder without extension ("pieces/bell").</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The scale of the declared sizes the pictures are rasterised at.</summary>
    public float Scale => scale;

    /// <summary>Where each picture goes in the atlases; null until the loader has read the pictures' sizes.</summary>
    public AtlasLayout Layout => layout;

    /// <summary>Share of the art that is uploaded or has failed, 0..1 (1 when there is no art).</summary>
    public float Progress => Names.Count == 0 ? 1f : (taken + Volatile.Read(ref failed)) / (float)Names.Count;

    public bool IsDone => taken + Volatile.Read(ref failed) >= Names.Count;

    /// <summary>Share of the first screen's art that is uploaded or has failed, 0..1.</summary>
    public float FirstProgress => first.Count == 0 ? 1f : Volatile.Read(ref firstDone) / (float)first.Count;

    public void Start() => Task.Run(Run);

    /// <summary>
    /// Keeps the art beyond the first screen's waiting until <see cref="ReleaseRest"/>, or at most <paramref name="limit"/>:
    /// while the first screen comes up, its frames then neither share the processor with that rasterising nor
    /// stall on uploading it. Call before <see cref="Start"/>.
    /// </summary>
    public void HoldRest(TimeSpan limit)
    {
        holdLimit = limit;
        restReleased.Reset();
    }

    public void ReleaseRest() => restReleased.Set();

    /// <summary>Rasterises nothing more and frees the pictures not taken: for a loader whose art is no longer wanted.</summary>
    public void Stop()
    {
        stopped = true;
        ReleaseRest();
        while (finished.TryDequeue(out var image))
        {
            LeaveWaiting(image);
            image.Dispose();
        }
    }

    /// <summary>The next finished picture, or null when none is waiting. The caller uploads and disposes it.</summary>
    public RasterImage TakeFinished()
    {
        if (!finished.TryDequeue(out var image)) return null;
        LeaveWaiting(image);
        taken++;
        if (first.Contains(image.Name)) Interlocked.Increment(ref firstDone);
        return image;
    }

    void Run()
    {
        var packed = AtlasLayout.PackArt(Names, DeclaredSize, scale, made, RasterScales.Load(Path.Combine(root, RasterScales.FileName)));
        layout = packed;
        // A few workers: enough to keep ahead of the first screen, few enough that their parsing and pixels do not pile up in memory.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, MaxWorkers) };
        // One name at a time, in order, so the first names are really done first.
        var queue = Partitioner.Create(Names, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, options, RasterizeOne);
    }

    System.Numerics.Vector2 DeclaredSize(string name) => ArtCatalog.ReadSvgSize(ArtCatalog.SvgPath(root, name), out _) ?? ArtCatalog.UnknownSize;

    void RasterizeOne(string name)
    {
        var path = ArtCatalog.SvgPath(root, name);
        if (!first.Contains(name) && !restReleased.Wait(holdLimit)) ReleaseRest();
        if (stopped) return;
        var waiting = 0L;
        try
        {
            layout.TryGetRegion(name, out var region);
            var padding = layout.Pages[region.Page].Mipmapped ? AtlasLayout.MipPadding : AtlasLayout.Padding;
            var file = cache?.FileFor(path, region.Width, region.Height);
            waiting = BytesOf(region.Width + 2 * padding, region.Height + 2 * padding);
            EnterWaiting(waiting);
            if (Cached(name, file, region, padding) is { } cached)
            {
                finished.Enqueue(cached);
                return;
            }
            using var image = SvgRasterizer.Rasterize(name, path, region.Width, region.Height, padding);
            // The picture goes to the screen first; encoding it for the cache can follow.
            finished.Enqueue(image.Share());
            waiting = 0;
            if (file != null) RasterCache.Store(image, file);
        }
        catch (Exception e)
        {
            if (waiting > 0) LeaveWaiting(waiting);
            Log.Error($"Art '{name}' ({path}) could not be rasterised: {e.Message}");
            if (first.Contains(name)) Interlocked.Increment(ref firstDone);
            Interlocked.Increment(ref failed);
        }
    }

    /// <summary>The picture from the cache when it holds it at the region's size; null otherwise.</summary>
    RasterImage Cached(string name, string file, AtlasRegion region, int padding)
    {
        var cached = file == null ? null : cache.TryRead(name, file, padding);
        if (cached == null || (cached.Width, cached.Height) == (region.Width, region.Height)) return cached;
        cached.Dispose();
        return null;
    }

    static long BytesOf(int width, int height) => 4L * width * height;

    /// <summary>Waits until the picture's pixels fit beside those already waiting for upload.</summary>
    void EnterWaiting(long bytes)
    {
        lock (waitingLock)
        {
            while (waitingBytes > 0 && waitingBytes + bytes > MaxWaitingBytes) Monitor.Wait(waitingLock);
            waitingBytes += bytes;
        }
    }

    void LeaveWaiting(RasterImage image) => LeaveWaiting(BytesOf(image.Bitmap.Width, image.Bitmap.Height));

    void LeaveWaiting(long bytes)
    {
        lock (waitingLock)
        {
            waitingBytes -= bytes;
            Monitor.PulseAll(waitingLock);
        }
    }
}
