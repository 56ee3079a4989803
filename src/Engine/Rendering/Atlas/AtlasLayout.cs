using System.Numerics;

namespace Engine;

/// <summary>
/// Packs pictures into atlas pages, one or more per <see cref="AtlasGroups">group</see>, tallest first,
/// each where it sits lowest. Every picture gets a margin that the backend fills with its edge pixels, so filtering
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

    /// <summary>Whether page <paramref name="page"/> serves a screen drawing from <paramref name="groups"/> (null: all); text draws from its page on every screen.</summary>
    public bool Serves(int page, IReadOnlyCollection<string> groups) => groups == null || page == TextPage || groups.Contains(pages[page].Group);

    /// <summary>How many pictures lie on page <paramref name="page"/>, so the backend knows when it is complete.</summary>
    public int PictureCount(int page) => counts[page];

    void PackGroup(string group, List<(string Name, int Width, int Height)> pictures)
    {
        var mipmapped = AtlasGroups.IsMipmapped(group);
        var skyline = new Skyline(PageWidth(pictures, mipmapped), mipmapped);
        var first = pages.Count;
        var white = skyline.Place(WhiteSide, WhiteSide);
        var onPage = new List<(string Name, int X, int Y, int Width, int Height)>();
        foreach (var picture in pictures)
        {
            if (!skyline.TryPlace(picture.Width, picture.Height, out var at))
            {
                AddPage(group, skyline, mipmapped, white, onPage);
                skyline = new Skyline(skyline.Width, mipmapped);
                white = skyline.Place(WhiteSide, WhiteSide);
                at = skyline.Place(picture.Width, picture.Height);
            }
            onPage.Add((picture.Name, at.X, at.Y, picture.Width, picture.Height));
        }
        if (onPage.Count > 0 || pages.Count == first) AddPage(group, skyline, mipmapped, white, onPage);
    }

    void AddPage(string group, Skyline skyline, bool mipmapped, (int X, int Y) white, List<(string Name, int X, int Y, int Width, int Height)> onPage)
    {
        var page = pages.Count;
        pages.Add(new AtlasPage(group, skyline.Width, skyline.Height, mipmapped, new AtlasRegion(page, white.X, white.Y, WhiteSide, WhiteSide)));
        counts.Add(onPage.Count);
        foreach (var p in onPage) regions[p.Name] = new AtlasRegion(page, p.X, p.Y, p.Width, p.Height);
        onPage.Clear();
    }

    /// <summary>
    /// Page widths tried, as shares of the root of the group's area: the one whose single page comes out smallest
    /// is kept, since one tall picture (a background) leaves room beside it that suits some widths better than others.
    /// A share of 0 is a page just as wide as the widest picture, which suits a group of one tall picture.
    /// </summary>
    static readonly double[] WidthShares = [0, 0.8, 0.9, 1.0, 1.07, 1.15, 1.25, 1.35, 1.5];

    /// <summary>
    /// The page width for the group: at least as wide as its widest picture, the tried width that packs it into the
    /// smallest single page, or the roughly square one when it needs more pages than one anyway.
    /// </summary>
    static int PageWidth(List<(string Name, int Width, int Height)> pictures, bool mipmapped)
    {
        var padding = 2 * (mipmapped ? MipPadding : Padding);
        var area = pictures.Sum(p => (double)(p.Width + padding) * (p.Height + padding));
        var widest = pictures.Count == 0 ? 0 : pictures.Max(p => p.Width + padding);
        // A mipmapped page is a whole number of cells wide, so its first levels halve its cells exactly.
        var align = mipmapped ? MipPadding : 1;
        int Width(double share) => Math.Min(MaxPageSide, (Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * share)) + padding + align - 1) / align * align);
        var best = Width(Math.Sqrt(1.15));
        var smallest = long.MaxValue;
        foreach (var width in WidthShares.Select(Width).Distinct())
        {
            var trial = new Skyline(width, mipmapped);
            trial.Place(WhiteSide, WhiteSide);
            if (!pictures.All(p => trial.TryPlace(p.Width, p.Height, out _)) || (long)width * trial.Height >= smallest) continue;
            (best, smallest) = (width, (long)width * trial.Height);
        }
        return best;
    }

    /// <summary>
    /// Skyline packing within one page: each picture goes where its top stays lowest (then leftmost) on the outline
    /// of what is placed so far, so short pictures fill the room beside tall ones instead of leaving it empty.
    /// </summary>
    sealed class Skyline(int width, bool mipmapped)
    {
        readonly int padding = mipmapped ? MipPadding : Padding;
        readonly int align = mipmapped ? MipPadding : 1;

        /// <summary>The outline: runs of the page's width, left to right, each with the height filled below it.</summary>
        readonly List<(int X, int Width, int Top)> outline = [(0, width, 0)];
        int height;

        public int Width { get; } = width;
        public int Height => Align(height);

        public (int X, int Y) Place(int w, int h) =>
            TryPlace(w, h, out var at) ? at : throw new InvalidOperationException($"a {w} x {h} picture does not fit an empty atlas page");

        public bool TryPlace(int w, int h, out (int X, int Y) at)
        {
            var cellWidth = Align(w + 2 * padding);
            var cellHeight = Align(h + 2 * padding);
            at = default;
            var best = -1;
            var bestTop = int.MaxValue;
            for (var i = 0; i < outline.Count; i++)
            {
                var top = TopUnder(i, cellWidth);
                if (top < bestTop && top + cellHeight <= MaxPageSide) (best, bestTop) = (i, top);
            }
            if (best < 0) return false;
            var x = outline[best].X;
            Raise(best, cellWidth, bestTop + cellHeight);
            height = Math.Max(height, bestTop + cellHeight);
            at = (x + padding, bestTop + padding);
            return true;
        }

        /// <summary>The height a cell of <paramref name="cellWidth"/> starting at run <paramref name="first"/> would rest on; MaxValue when it runs off the page.</summary>
        int TopUnder(int first, int cellWidth)
        {
            var right = outline[first].X + cellWidth;
            if (right > Width) return int.MaxValue;
            var top = 0;
            for (var i = first; i < outline.Count && outline[i].X < right; i++) top = Math.Max(top, outline[i].Top);
            return top;
        }

        /// <summary>Replaces the outline from run <paramref name="first"/> over <paramref name="w"/> by one run at <paramref name="top"/>, keeping what sticks out to the right.</summary>
        void Raise(int first, int w, int top)
        {
            var x = outline[first].X;
            var right = x + w;
            var last = first;
            while (last + 1 < outline.Count && outline[last + 1].X < right) last++;
            var tail = outline[last];
            var tailRight = tail.X + tail.Width;
            outline.RemoveRange(first, last - first + 1);
            if (tailRight > right) outline.Insert(first, (right, tailRight - right, tail.Top));
            outline.Insert(first, (x, w, top));
        }

        int Align(int value) => (value + align - 1) / align * align;
    }
}
