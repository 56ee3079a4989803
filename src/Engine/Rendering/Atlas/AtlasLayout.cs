using System.Numerics;

namespace Engine;

/// <summary>
/// Packs pictures into atlas pages, one or more per <see cref="AtlasGroups">group</see>, on shelves of
/// similar height. Every picture gets a margin that the backend fills with its edge pixels, so filtering
/// never blends in a neighbour; mipmapped pages align their cells so the first few levels stay clean too.
/// </summary>
public sealed class AtlasLayout
{
    public const int MaxPageSide = 4096;
    public const int Padding = 2;
    public const int MipPadding = 8;
    const int WhiteSide = 4;

    readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    readonly List<AtlasPage> pages = [];
    readonly List<int> counts = [];
    readonly HashSet<string> sizedByUse = new(StringComparer.Ordinal);

    AtlasLayout()
    {
    }

    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>The page text draws from: the one holding the glyph atlases, else the first UI page; null without either.</summary>
    public int? TextPage { get; private set; }

    /// <summary>
    /// Packs named art by its declared sizes, as large as <paramref name="drawn"/> says it is drawn, rasterised at <paramref name="scale"/>,
    /// and pictures already made (glyph atlases), as the window lays out its atlases.
    /// </summary>
    public static AtlasLayout PackArt(IEnumerable<string> names, Func<string, Vector2> declaredSize, float scale, IEnumerable<(string Name, int Width, int Height)> made = null, RasterScales drawn = null)
    {
        drawn ??= RasterScales.None;
        var art = names.ToList();
        var layout = Pack(art.Select(name =>
        {
            var (width, height) = RasterSize.Of(declaredSize(name), scale, drawn.For(name));
            return (name, width, height);
        }).Concat(made ?? []));
        layout.sizedByUse.UnionWith(art.Where(name => drawn.For(name) != null));
        return layout;
    }

    /// <summary>Whether the picture was rasterised at the largest size it is listed as drawn at (rather than its declared size).</summary>
    public bool IsSizedByUse(string name) => name != null && sizedByUse.Contains(name);

    /// <summary>Packs the pictures (name and raster size) group by group, in the order the groups first appear.</summary>
    public static AtlasLayout Pack(IEnumerable<(string Name, int Width, int Height)> pictures)
    {
        var layout = new AtlasLayout();
        foreach (var group in pictures.GroupBy(p => AtlasGroups.Of(p.Name)))
            layout.PackGroup(group.Key, group.OrderByDescending(p => p.Height).ThenBy(p => p.Name, StringComparer.Ordinal).ToList());
        var glyphs = layout.regions.Where(r => r.Key.StartsWith(AtlasGroups.GlyphPrefix, StringComparison.Ordinal)).Select(r => (int?)r.Value.Page);
        var ui = layout.pages.FindIndex(p => p.Group == AtlasGroups.Ui);
        layout.TextPage = glyphs.FirstOrDefault() ?? (ui >= 0 ? ui : null);
        return layout;
    }

    public bool TryGetRegion(string name, out AtlasRegion region)
    {
        region = default;
        return name != null && regions.TryGetValue(name, out region);
    }

    /// <summary>How many pictures lie on page <paramref name="page"/>, so the backend knows when it is complete.</summary>
    public int PictureCount(int page) => counts[page];

    void PackGroup(string group, List<(string Name, int Width, int Height)> pictures)
    {
        var mipmapped = AtlasGroups.IsMipmapped(group);
        var shelves = new Shelves(PageWidth(pictures, mipmapped), mipmapped);
        var first = pages.Count;
        var white = shelves.Place(WhiteSide, WhiteSide);
        var onPage = new List<(string Name, int X, int Y, int Width, int Height)>();
        foreach (var picture in pictures)
        {
            if (!shelves.TryPlace(picture.Width, picture.Height, out var at))
            {
                AddPage(group, shelves, mipmapped, white, onPage);
                shelves = new Shelves(shelves.Width, mipmapped);
                white = shelves.Place(WhiteSide, WhiteSide);
                at = shelves.Place(picture.Width, picture.Height);
            }
            onPage.Add((picture.Name, at.X, at.Y, picture.Width, picture.Height));
        }
        if (onPage.Count > 0 || pages.Count == first) AddPage(group, shelves, mipmapped, white, onPage);
    }

    void AddPage(string group, Shelves shelves, bool mipmapped, (int X, int Y) white, List<(string Name, int X, int Y, int Width, int Height)> onPage)
    {
        var page = pages.Count;
        pages.Add(new AtlasPage(group, shelves.Width, shelves.Height, mipmapped, new AtlasRegion(page, white.X, white.Y, WhiteSide, WhiteSide)));
        counts.Add(onPage.Count);
        foreach (var p in onPage) regions[p.Name] = new AtlasRegion(page, p.X, p.Y, p.Width, p.Height);
        onPage.Clear();
    }

    /// <summary>Roughly square pages: as wide as the root of the group's area, at least as wide as its widest picture.</summary>
    static int PageWidth(List<(string Name, int Width, int Height)> pictures, bool mipmapped)
    {
        var padding = 2 * (mipmapped ? MipPadding : Padding);
        var area = pictures.Sum(p => (double)(p.Width + padding) * (p.Height + padding));
        var widest = pictures.Count == 0 ? 0 : pictures.Max(p => p.Width + padding);
        return Math.Min(MaxPageSide, Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.15))) + padding);
    }

    /// <summary>Shelf packing within one page: left to right, a new shelf below when a row is full.</summary>
    sealed class Shelves(int width, bool mipmapped)
    {
        readonly int padding = mipmapped ? MipPadding : Padding;
        readonly int align = mipmapped ? MipPadding : 1;
        int x;
        int y;
        int shelfHeight;

        public int Width { get; } = width;
        public int Height => Align(y + shelfHeight);

        public (int X, int Y) Place(int w, int h) =>
            TryPlace(w, h, out var at) ? at : throw new InvalidOperationException($"a {w} x {h} picture does not fit an empty atlas page");

        public bool TryPlace(int w, int h, out (int X, int Y) at)
        {
            var cellWidth = Align(w + 2 * padding);
            var cellHeight = Align(h + 2 * padding);
            if (x + cellWidth > Width)
            {
                x = 0;
                y = Align(y + shelfHeight);
                shelfHeight = 0;
            }
            at = default;
            if (x + cellWidth > Width || y + cellHeight > MaxPageSide) return false;
            at = (x + padding, y + padding);
            x += cellWidth;
            shelfHeight = Math.Max(shelfHeight, cellHeight);
            return true;
        }

        int Align(int value) => (value + align - 1) / align * align;
    }
}
