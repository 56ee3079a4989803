using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The atlas pages on the GPU and where each picture lies in them. Pages are made empty and filled
/// picture by picture as the art arrives (uploads run on the main thread); a mipmapped page gets its
/// mipmaps once its last picture is in, when it is first drawn from: software GL takes a tenth of a
/// second for a large page, which then falls behind the curtain of the scene that shows it rather
/// than on the screen the player may be tapping. Only the pages kept for the screen on show are on the
/// GPU; a page let go is emptied and filled again when it is kept once more. A name that never arrived
/// is reported once.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    readonly Dictionary<string, AtlasRegion> arrived = new(StringComparer.Ordinal);
    readonly HashSet<string> settled = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly HashSet<string> opaque = new(StringComparer.Ordinal);
    readonly AtlasLayout layout;
    readonly Texture2D?[] pages;
    readonly int[] pending;
    readonly bool[] mipmapsDue;
    readonly bool[] kept;

    /// <summary>A library for <paramref name="layout"/> whose pages for <paramref name="groups"/> (null: all) are kept from the start.</summary>
    public TextureLibrary(AtlasLayout layout, IReadOnlyCollection<string> groups = null)
    {
        this.layout = layout;
        pages = new Texture2D?[layout.Pages.Count];
        pending = Enumerable.Range(0, layout.Pages.Count).Select(layout.PictureCount).ToArray();
        mipmapsDue = new bool[layout.Pages.Count];
        kept = Enumerable.Range(0, layout.Pages.Count).Select(p => layout.Serves(p, groups)).ToArray();
    }

    public AtlasLayout Layout => layout;

    /// <summary>Once all art has arrived, a name still missing is worth a warning; before that it may just be on its way.</summary>
    public bool AllArrived { get; set; }

    /// <summary>True when every kept page has all its pictures (or knows they failed).</summary>
    public bool KeptAreIn => Enumerable.Range(0, pages.Length).All(p => !kept[p] || pending[p] == 0);

    /// <summary>
    /// Keeps the pages serving <paramref name="groups"/> (null: all) and lets the others go, freeing their textures;
    /// returns the pages newly kept, whose pictures must be sent again.
    /// </summary>
    public IReadOnlyList<int> Keep(IReadOnlyCollection<string> groups)
    {
        var added = new List<int>();
        for (var page = 0; page < pages.Length; page++)
        {
            var wanted = layout.Serves(page, groups);
            if (wanted && !kept[page]) added.Add(page);
            if (!wanted && kept[page]) LetGo(page);
            kept[page] = wanted;
        }
        return added;
    }

    /// <summary>Copies the picture with its margin into its page and frees its pixels; a picture for a page let go is only freed.</summary>
    public unsafe void Upload(RasterImage image)
    {
        using (image)
        {
            if (!layout.TryGetRegion(image.Name, out var region) || (region.Width, region.Height) != (image.Width, image.Height) || !kept[region.Page]) return;
            var page = Page(region.Page);
            var cell = new Rectangle(region.X - image.Padding, region.Y - image.Padding, image.Bitmap.Width, image.Bitmap.Height);
            Raylib.UpdateTextureRec(page, cell, (void*)image.Bitmap.GetPixels());
            if (OpaquePixels.All(image.Bitmap)) opaque.Add(image.Name);
            if (arrived.TryAdd(image.Name, region)) Arrive(region.Page, image.Name);
        }
    }

    /// <summary>A picture that could not be made: its page is complete without it.</summary>
    public void Failed(string name)
    {
        if (layout.TryGetRegion(name, out var region) && kept[region.Page] && !arrived.ContainsKey(name)) Arrive(region.Page, name);
    }

    void Arrive(int page, string name)
    {
        if (!settled.Add(name)) return;
        if (--pending[page] == 0 && layout.Pages[page].Mipmapped && pages[page] != null) mipmapsDue[page] = true;
    }

    /// <summary>The page and the picture's rectangle in it, in page pixels.</summary>
    public bool TryGet(string name, out Texture2D texture, out Rectangle source)
    {
        if (name != null && arrived.TryGetValue(name, out var region))
        {
            if (mipmapsDue[region.Page]) Mipmap(region.Page);
            texture = pages[region.Page].Value;
            source = new Rectangle(region.X, region.Y, region.Width, region.Height);
            return true;
        }
        texture = default;
        source = default;
        // A page let go draws nothing without a word: the screen left behind still draws under the curtain.
        var letGo = layout.TryGetRegion(name, out var placed) && !kept[placed.Page];
        if (!letGo && AllArrived && reportedMissing.Add(name ?? "")) Log.Warning($"Texture '{name}' is not loaded; drawing nothing in its place");
        return false;
    }

    /// <summary>Whether the picture has arrived with no transparent pixel, so it can be drawn without blending.</summary>
    public bool IsOpaque(string name) => name != null && opaque.Contains(name);

    /// <summary>Whether the picture was rasterised at the largest size it is listed as drawn at.</summary>
    public bool IsSizedByUse(string name) => layout.IsSizedByUse(name);

    /// <summary>The white patch of <paramref name="texture"/>'s page, for shapes drawn while it is bound; false for a texture of no page.</summary>
    public bool TryGetWhite(Texture2D texture, out Rectangle white)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i]?.Id != texture.Id) continue;
            var patch = layout.Pages[i].White;
            white = new Rectangle(patch.X + 1, patch.Y + 1, patch.Width - 2, patch.Height - 2);
            return true;
        }
        white = default;
        return false;
    }

    /// <summary>The page's texture, made on first use: empty, clamped at its edges, with its white patch filled in.</summary>
    unsafe Texture2D Page(int index)
    {
        if (pages[index] is { } made) return made;
        var info = layout.Pages[index];
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, info.Width, info.Height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = info.Width,
            Height = info.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var white = Enumerable.Repeat((byte)255, info.White.Width * info.White.Height * 4).ToArray();
        fixed (byte* pixels = white) Raylib.UpdateTextureRec(texture, new Rectangle(info.White.X, info.White.Y, info.White.Width, info.White.Height), pixels);
        pages[index] = texture;
        return texture;
    }

    /// <summary>Mipmaps keep pictures smooth when drawn well below their raster size (pieces on a large board).</summary>
    void Mipmap(int index)
    {
        mipmapsDue[index] = false;
        var texture = pages[index].Value;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        pages[index] = texture;
    }

    /// <summary>Frees the page's texture and forgets what had arrived on it, so it fills again from scratch.</summary>
    void LetGo(int page)
    {
        if (pages[page] is { } texture) Raylib.UnloadTexture(texture);
        pages[page] = null;
        mipmapsDue[page] = false;
        pending[page] = layout.PictureCount(page);
        foreach (var name in arrived.Where(a => a.Value.Page == page).Select(a => a.Key).ToList()) arrived.Remove(name);
        settled.RemoveWhere(name => layout.TryGetRegion(name, out var region) && region.Page == page);
    }

    public void Dispose()
    {
        for (var i = 0; i < pages.Length; i++)
            if (pages[i] is { } texture) Raylib.UnloadTexture(texture);
        Array.Clear(pages);
        arrived.Clear();
        opaque.Clear();
    }
}
