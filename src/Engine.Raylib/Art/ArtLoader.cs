using System.Collections.Concurrent;

namespace Engine.RaylibBackend;

/// <summary>
/// Packs the SVGs under an art folder into an atlas layout and makes the pictures of the atlas pages asked for on
/// worker threads, the first screen's pictures first; the main thread takes the finished pictures one by one (GL
/// uploads must happen there). The other pages are made only when a screen asks for them: rasterising pictures
/// nobody shows held their parsing and pixels in memory for nothing. A broken file is logged and counted as done,
/// so loading always finishes.
/// </summary>
public sealed class ArtLoader
{
    const int MaxWorkers = 3;
    const long MaxWaitingBytes = 8L << 20;
    readonly ConcurrentQueue<RasterImage> finished = new();
    readonly ConcurrentQueue<string> failures = new();
    readonly ConcurrentQueue<string> asked = new();
    readonly ConcurrentDictionary<string, bool> firstSettled = new(StringComparer.Ordinal);
    readonly PixelBudget waiting = new(MaxWaitingBytes);
    readonly RasterCache cache;
    readonly string root;
    readonly float scale;
    readonly HashSet<string> first;
    readonly IReadOnlyCollection<string> firstGroups;
    readonly IReadOnlyList<(string Name, int Width, int Height)> made;
    readonly ManualResetEventSlim restReleased = new(initialState: true);
    readonly int maxWorkers = Math.Clamp(Environment.ProcessorCount - 1, 1, MaxWorkers);
    TimeSpan holdLimit;
    volatile AtlasLayout layout;
    int askedTotal;
    int askedLeft;
    int workers;
    volatile bool stopped;

    /// <summary>
    /// A loader for the SVGs under <paramref name="root"/>; the names in <paramref name="firstNames"/> are rasterised
    /// before the rest. Pictures made elsewhere (<paramref name="madePictures"/>: the glyph atlases) get their places in the layout.
    /// The pages of <paramref name="groups"/> (null: all) are made for upload from the start; the others when asked for.
    /// </summary>
    public ArtLoader(RasterCache cache, string root, float scale, IEnumerable<string> firstNames = null,
        IReadOnlyList<(string Name, int Width, int Height)> madePictures = null, IReadOnlyCollection<string> groups = null)
    {
        made = madePictures ?? [];
        this.cache = cache;
        this.root = root;
        this.scale = scale;
        firstGroups = groups;
        var all = ArtCatalog.ListArt(root);
        var early = (firstNames ?? []).Where(all.Contains).Distinct().ToList();
        first = early.ToHashSet(StringComparer.Ordinal);
        Names = early.Concat(all.Except(early)).ToList();
    }

    /// <summary>Art names in the order they are rasterised: paths under the art folder without extension ("pieces/bell").</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The scale of the declared sizes the pictures are rasterised at.</summary>
    public float Scale => scale;

    /// <summary>The groups whose pages are made for upload from the start (null: all).</summary>
    public IReadOnlyCollection<string> FirstGroups => firstGroups;

    /// <summary>Where each picture goes in the atlases; null until the loader has read the pictures' sizes.</summary>
    public AtlasLayout Layout => layout;

    /// <summary>Share of the art asked for that is taken or has failed, 0..1.</summary>
    public float Progress => IsDone ? 1f : Math.Min(1f - Volatile.Read(ref askedLeft) / (float)Math.Max(Volatile.Read(ref askedTotal), 1), 0.99f);

    /// <summary>True once the art is laid out and every picture asked for is taken or has failed.</summary>
    public bool IsDone => layout != null && Volatile.Read(ref askedLeft) <= 0;

    /// <summary>Share of the first screen's art that is uploaded or has failed, 0..1.</summary>
    public float FirstProgress => first.Count == 0 ? 1f : firstSettled.Count / (float)first.Count;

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
        while (finished.TryDequeue(out var done))
        {
            waiting.Leave(PixelBudget.BytesOf(done.Bitmap.Width, done.Bitmap.Height));
            done.Dispose();
        }
    }

    /// <summary>Makes the pictures of page <paramref name="page"/> for upload (again), ahead of the rest; call once the layout is there.</summary>
    public void Request(int page)
    {
        foreach (var name in Names)
            if (layout.TryGetRegion(name, out var region) && region.Page == page) Ask(name);
        StartWorkers();
    }

    /// <summary>The next finished picture, or null when none is waiting. The caller uploads and disposes it.</summary>
    public RasterImage TakeFinished()
    {
        if (!finished.TryDequeue(out var done)) return null;
        waiting.Leave(PixelBudget.BytesOf(done.Bitmap.Width, done.Bitmap.Height));
        Settle(done.Name);
        return done;
    }

    /// <summary>The next picture that could not be made, or null: its page is complete without it.</summary>
    public string TakeFailed() => failures.TryDequeue(out var name) ? name : null;

    void Run()
    {
        var packed = AtlasLayout.PackArt(Names, DeclaredSize, scale, made, RasterScales.Load(Path.Combine(root, RasterScales.FileName)));
        // Counted before the layout is published, so the loader is never seen done before its first pages are in.
        foreach (var name in Names)
            if (packed.TryGetRegion(name, out var region) && packed.Serves(region.Page, firstGroups)) Ask(name);
        layout = packed;
        StartWorkers();
    }

    void Ask(string name)
    {
        Interlocked.Increment(ref askedTotal);
        Interlocked.Increment(ref askedLeft);
        asked.Enqueue(name);
    }

    /// <summary>A few workers: enough to keep ahead of the first screen, few enough that their parsing and pixels do not pile up in memory.</summary>
    void StartWorkers()
    {
        while (TryJoin()) Task.Run(Work);
    }

    bool TryJoin()
    {
        while (true)
        {
            var running = Volatile.Read(ref workers);
            if (running >= maxWorkers) return false;
            if (Interlocked.CompareExchange(ref workers, running + 1, running) == running) return true;
        }
    }

    void Work()
    {
        do
        {
            while (asked.TryDequeue(out var name)) MakeOne(name);
            Interlocked.Decrement(ref workers);
        }
        // A request that came in while this worker was leaving must still find one.
        while (!asked.IsEmpty && TryJoin());
    }

    System.Numerics.Vector2 DeclaredSize(string name) => ArtCatalog.ReadSvgSize(ArtCatalog.SvgPath(root, name), out _) ?? ArtCatalog.UnknownSize;

    void MakeOne(string name)
    {
        if (!first.Contains(name) && !restReleased.Wait(holdLimit)) ReleaseRest();
        if (!stopped) Guarded(name);
    }

    /// <summary>Makes the picture; one that fails is logged, reported and settled.</summary>
    void Guarded(string name)
    {
        var picture = new Picture(name, ArtCatalog.SvgPath(root, name));
        try
        {
            layout.TryGetRegion(name, out picture.Region);
            picture.Padding = layout.Pages[picture.Region.Page].Mipmapped ? AtlasLayout.MipPadding : AtlasLayout.Padding;
            picture.File = cache?.FileFor(picture.Path, picture.Region.Width, picture.Region.Height);
            Make(picture);
        }
        catch (Exception e)
        {
            if (picture.Held > 0) waiting.Leave(picture.Held);
            Log.Error($"Art '{name}' ({picture.Path}) could not be rasterised: {e.Message}");
            failures.Enqueue(name);
            Settle(name);
        }
    }

    /// <summary>Makes the picture for upload: from the cache when it is there, else rasterised (and then stored).</summary>
    void Make(Picture picture)
    {
        Hold(picture);
        if (Cached(picture) is { } cached)
        {
            finished.Enqueue(cached);
            return;
        }
        using var image = Rasterize(picture);
        // The picture goes to the screen first; encoding it for the cache can follow.
        finished.Enqueue(image.Share());
        picture.Held = 0;
        if (picture.File != null) RasterCache.Store(image, picture.File);
    }

    void Hold(Picture picture)
    {
        var bytes = PixelBudget.BytesOf(picture.Region.Width + 2 * picture.Padding, picture.Region.Height + 2 * picture.Padding);
        waiting.Enter(bytes);
        picture.Held = bytes;
    }

    static RasterImage Rasterize(Picture p) => SvgRasterizer.Rasterize(p.Name, p.Path, p.Region.Width, p.Region.Height, p.Padding);

    /// <summary>The picture from the cache when it holds it at the region's size; null otherwise.</summary>
    RasterImage Cached(Picture p)
    {
        var cached = p.File == null ? null : cache.TryRead(p.Name, p.File, p.Padding);
        if (cached == null || (cached.Width, cached.Height) == (p.Region.Width, p.Region.Height)) return cached;
        cached.Dispose();
        return null;
    }

    /// <summary>The picture is done with: uploaded, in the cache, or failed.</summary>
    void Settle(string name)
    {
        if (first.Contains(name)) firstSettled[name] = true;
        Interlocked.Decrement(ref askedLeft);
    }

    /// <summary>One picture on its way: where its SVG is, where it goes, its cache file and the pixels it holds.</summary>
    sealed class Picture(string name, string path)
    {
        public string Name { get; } = name;
        public string Path { get; } = path;
        public AtlasRegion Region;
        public int Padding;
        public string File;
        public long Held;
    }
}
