using System.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>
/// The art as drawn: the atlases being filled by a loader at the window's scale. Only the atlases of the screen
/// on show are kept on the GPU: a screen change says which groups it draws from, the pages it lacks come in (from
/// the raster cache) while the curtain or the previous screen is up, and the others are let go. When the window
/// settles at another scale, the art is rasterised again for it in the background and swapped in once complete;
/// until then the old atlases keep drawing.
/// </summary>
public sealed class ArtStore(RasterCache cache, string root, IReadOnlyList<string> first, FontSet fonts) : IDisposable
{
    const double SettleSeconds = 0.5;
    const float ScaleStep = 0.125f;
    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    ArtLoader nextLoader;
    TextureLibrary nextTextures;
    float wantedScale;
    double wantedSince;
    bool byScreen;
    IReadOnlyCollection<string> expected;

    /// <summary>The loader of the atlases in use; its progress drives the loading screen.</summary>
    public ArtLoader Loader { get; private set; }

    /// <summary>The atlases drawn from; null until the loader has laid them out.</summary>
    public TextureLibrary Textures { get; private set; }

    /// <summary>1 once every picture asked for is made and the atlases the screen asked for are complete; below 1 before.</summary>
    public float Progress => Loader.IsDone && Textures?.KeptAreIn == true ? 1f : Math.Min(Loader.Progress, 0.99f);

    /// <summary>
    /// Starts rasterising at <paramref name="scale"/>; the art beyond the first screen's waits at most <paramref name="holdRest"/> for
    /// <see cref="ArtLoader.ReleaseRest"/>. With <paramref name="byScreen"/>, only the first screen's atlases are uploaded until a
    /// screen asks for others; without, every atlas is uploaded and kept (screenshot runs, whose pictures must not depend on timing).
    /// </summary>
    public void Start(float scale, TimeSpan? holdRest, bool byScreen = true)
    {
        this.byScreen = byScreen;
        expected = byScreen ? first.Select(AtlasGroups.Of).Distinct().ToList() : null;
        Loader = NewLoader(scale);
        if (holdRest is { } limit) Loader.HoldRest(limit);
        Loader.Start();
        wantedScale = scale;
    }

    /// <summary>The coming screen draws from <paramref name="groups"/> (null: all): their pages come in, the others go.</summary>
    public void Expect(IReadOnlyCollection<string> groups)
    {
        if (!byScreen) return;
        expected = groups?.ToList();
        Keep(Loader, Textures);
        Keep(nextLoader, nextTextures);
    }

    void Keep(ArtLoader loader, TextureLibrary textures)
    {
        if (textures == null) return;
        foreach (var page in textures.Keep(expected)) loader.Request(page);
    }

    ArtLoader NewLoader(float scale) => new(cache, root, scale, first, fonts.Atlases, expected);

    /// <summary>The raster scale for a window drawing at <paramref name="pixelScale"/>: never below 1, at most 2, in steps.</summary>
    public static float ScaleFor(float pixelScale) => Math.Clamp(MathF.Ceiling(pixelScale / ScaleStep) * ScaleStep, 1f, 2f);

    /// <summary>Uploads finished pictures within the budget; starts a rescale once the window has kept a new scale for a while.</summary>
    public void Update(float pixelScale, double budgetMs)
    {
        var clock = Stopwatch.StartNew();
        Textures ??= Library(Loader);
        if (Textures != null) Take(Loader, Textures, clock, budgetMs);
        if (Loader.FirstProgress >= 1f) StartupTimeline.Mark("first art");
        if (Textures != null && Loader.IsDone && !Textures.AllArrived)
        {
            Textures.AllArrived = true;
            HeapTrim.Release();
        }
        Rescale(ScaleFor(pixelScale), clock, budgetMs);
    }

    void Rescale(float scale, Stopwatch clock, double budgetMs)
    {
        var now = sinceStart.Elapsed.TotalSeconds;
        if (scale != wantedScale)
        {
            wantedScale = scale;
            wantedSince = now;
        }
        if (nextLoader == null && Loader.IsDone && wantedScale != Loader.Scale && now - wantedSince >= SettleSeconds)
        {
            nextLoader = NewLoader(wantedScale);
            nextLoader.Start();
        }
        if (nextLoader == null) return;
        nextTextures ??= Library(nextLoader);
        if (nextTextures == null) return;
        Take(nextLoader, nextTextures, clock, budgetMs);
        if (!nextLoader.IsDone || !nextTextures.KeptAreIn) return;
        Textures.Dispose();
        (Loader, Textures) = (nextLoader, nextTextures);
        Textures.AllArrived = true;
        (nextLoader, nextTextures) = (null, null);
        HeapTrim.Release();
        Log.Info($"Art rasterised again at scale {Loader.Scale:0.###} for the resized window");
    }

    /// <summary>
    /// The loader's atlases once it has laid them out, with the glyph atlases uploaded first; null before. The pages the
    /// loader started with are kept; any the screen has asked for since are requested at once.
    /// </summary>
    TextureLibrary Library(ArtLoader loader)
    {
        if (loader.Layout is not { } layout) return null;
        // Told here rather than by the loader, which may lay the art out before the window is known to open.
        Log.Info($"Art at scale {loader.Scale:0.###} laid out in {layout.Pages.Count} atlas pages: {string.Join(", ", layout.Pages.Select(p => $"{p.Group} {p.Width} x {p.Height}"))}");
        var textures = new TextureLibrary(layout, loader.FirstGroups);
        fonts.UploadInto(textures);
        Keep(loader, textures);
        return textures;
    }

    static void Take(ArtLoader loader, TextureLibrary textures, Stopwatch clock, double budgetMs)
    {
        while (loader.TakeFailed() is { } name) textures.Failed(name);
        while (clock.Elapsed.TotalMilliseconds < budgetMs && loader.TakeFinished() is { } image)
            textures.Upload(image);
    }

    public void Dispose()
    {
        Loader?.Stop();
        nextLoader?.Stop();
        Textures?.Dispose();
        nextTextures?.Dispose();
    }
}
