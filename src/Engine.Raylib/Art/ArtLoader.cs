using System.Collections.Concurrent;

namespace Engine.RaylibBackend;

/// <summary>
/// Rasterises every SVG under an art folder on worker threads; the main thread takes the finished
/// pixel buffers one by one (GL uploads must happen there). A broken file is logged and counted
/// as done, so loading always finishes.
/// </summary>
public sealed class ArtLoader
{
    readonly ConcurrentQueue<RasterImage> finished = new();
    readonly RasterCache cache;
    readonly string root;
    readonly float scale;
    int failed;
    int taken;

    /// <summary>A loader for the SVGs under <paramref name="root"/>; the names in <paramref name="first"/> are rasterised before the rest.</summary>
    public ArtLoader(RasterCache cache, string root, float scale, IEnumerable<string> first = null)
    {
        this.cache = cache;
        this.root = root;
        this.scale = scale;
        var all = ListArt(root);
        var early = (first ?? []).Where(all.Contains).ToList();
        Names = early.Concat(all.Except(early)).ToList();
    }

    /// <summary>Art names: paths under the art folder without extension, with forward slashes ("pieces/bell").</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>Share of the art that is uploaded or has failed, 0..1 (1 when there is no art).</summary>
    public float Progress => Names.Count == 0 ? 1f : (taken + Volatile.Read(ref failed)) / (float)Names.Count;

    public bool IsDone => taken + Volatile.Read(ref failed) >= Names.Count;

    public void Start()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        // One name at a time, in order, so the first names are really done first.
        var queue = Partitioner.Create(Names, EnumerablePartitionerOptions.NoBuffering);
        Task.Run(() => Parallel.ForEach(queue, options, RasterizeOne));
    }

    /// <summary>The next finished picture, or null when none is waiting.</summary>
    public RasterImage TakeFinished()
    {
        if (!finished.TryDequeue(out var image)) return null;
        taken++;
        return image;
    }

    void RasterizeOne(string name)
    {
        var path = Path.Combine(root, name + ".svg");
        try
        {
            var file = cache.FileFor(path, scale);
            var cached = cache.TryRead(name, file);
            if (cached != null)
            {
                finished.Enqueue(cached);
                return;
            }
            // The picture goes to the screen first; encoding it for the cache can follow.
            var image = SvgRasterizer.Rasterize(name, path, scale);
            finished.Enqueue(image);
            RasterCache.Store(image, file);
        }
        catch (Exception e)
        {
            Log.Error($"Art '{name}' ({path}) could not be rasterised: {e.Message}");
            Interlocked.Increment(ref failed);
        }
    }

    /// <summary>Names of the SVG files under <paramref name="root"/>, sorted; none when the folder is missing.</summary>
    public static IReadOnlyList<string> ListArt(string root)
    {
        if (!Directory.Exists(root)) return [];
        return Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
