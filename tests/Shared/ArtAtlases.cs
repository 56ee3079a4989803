using Engine;

/// <summary>The content art packed as the window packs it at its usual scale, and what a frame costs with it.</summary>
static class ArtAtlases
{
    internal static readonly AtlasLayout Layout = AtlasLayout.PackArt(ContentArt(), ArtCatalog.GetSize, 1f, drawn: RasterScales.Load(ContentFolder.Combine("art", RasterScales.FileName)));

    /// <summary>The names of the content art.</summary>
    internal static IEnumerable<string> Names => ContentArt();

    static IEnumerable<string> ContentArt() => ArtCatalog.ListArt(ContentFolder.Combine("art"));

    /// <summary>The atlas groups the sprites of the runtime's current draw list come from.</summary>
    internal static IEnumerable<string> Groups(EngineRuntime runtime) =>
        runtime.BuildDrawList().Where(c => c.Kind == DrawKind.Sprite && Layout.TryGetRegion(c.TextureName, out _))
            .Select(c => AtlasGroups.Of(c.TextureName)).Distinct();

    /// <summary>The batches of the runtime's current draw list.</summary>
    internal static int Batches(EngineRuntime runtime) => DrawListBatches.Count(runtime.BuildDrawList(), Layout).Batches;
}
