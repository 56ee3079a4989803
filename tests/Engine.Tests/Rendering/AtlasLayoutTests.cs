/*
 * Checks how pictures are packed into atlas pages. Pack takes names with sizes and returns a
 * layout, from which the tests look up regions by name and read page sizes, groups and picture
 * counts. One test uses a small fixed set, one the game's own layout from ArtAtlases, and one a
 * set too big for a single page.
 */
using Engine;

namespace Engine.Tests;

public class AtlasLayoutTests
{
    /// <summary>
    /// Eight folders give five groups here, so a group is not simply the folder name.
    /// </summary>
    static readonly (string Name, int Width, int Height)[] Pictures =
    [
        ("backgrounds/level", 540, 960), ("cells/grass", 128, 128), ("board/frame", 300, 300),
        ("pieces/bell", 128, 128), ("pieces/berry", 128, 128), ("power/ray", 64, 512),
        ("ui/panel", 200, 120), ("ui/star", 128, 128), ("backgrounds/map_01", 540, 1920),
        ("characters/girl", 90, 200), ("home/bench_1", 256, 180), ("backgrounds/home", 540, 960),
    ];

    // Every picture lies inside its page with its margin, no two cells overlap, and each page serves one group.
    [Fact]
    public void Pictures_are_packed_by_group_without_overlapping_margins()
    {
        var layout = AtlasLayout.Pack(Pictures);

        var cells = Pictures.Select(p =>
        {
            Assert.True(layout.TryGetRegion(p.Name, out var region), p.Name);
            Assert.Equal((p.Width, p.Height), (region.Width, region.Height));
            var page = layout.Pages[region.Page];
            Assert.Equal(AtlasGroups.Of(p.Name), page.Group);
            var pad = page.Mipmapped ? AtlasLayout.MipPadding : AtlasLayout.Padding;
            // With the margin taken off both sides, the upper bound means X + Width + pad <=
            // page.Width, so the right margin is inside the page too.
            Assert.InRange(region.X - pad, 0, page.Width - region.Width - 2 * pad);
            Assert.InRange(region.Y - pad, 0, page.Height - region.Height - 2 * pad);
            // On mipmapped pages the cell, margin included, must start on a multiple of
            // MipPadding.
            if (page.Mipmapped) Assert.Equal((0, 0), ((region.X - pad) % AtlasLayout.MipPadding, (region.Y - pad) % AtlasLayout.MipPadding));
            return (region.Page, Left: region.X - pad, Top: region.Y - pad, Right: region.X + region.Width + pad, Bottom: region.Y + region.Height + pad);
        }).ToList();
        // Each page also holds a white rectangle. It joins the overlap check as it is, with no
        // margin added.
        var whites = layout.Pages.Select((p, i) => (Page: i, Left: p.White.X, Top: p.White.Y, Right: p.White.X + p.White.Width, Bottom: p.White.Y + p.White.Height));
        var all = cells.Concat(whites).ToList();
        // Two cells collide only if they share a page and overlap on both axes. The strict
        // comparisons let neighbours touch at an edge.
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                Assert.False(all[i].Page == all[j].Page && all[i].Left < all[j].Right && all[j].Left < all[i].Right && all[i].Top < all[j].Bottom && all[j].Top < all[i].Bottom, $"cells {i} and {j} overlap");
        Assert.Equal(["board", "pieces", "ui", "map/map_01", "home"], layout.Pages.Select(p => p.Group).Distinct());
        Assert.Equal(Pictures.Length, Enumerable.Range(0, layout.Pages.Count).Sum(layout.PictureCount));
        Assert.False(layout.TryGetRegion("ui/none", out _));
    }

    // A tall background leaves room beside it that the smaller pictures must fill: texture memory is the game's largest share of memory.
    [Fact]
    public void The_game_s_art_fills_its_atlas_pages_closely()
    {
        var layout = ArtAtlases.Layout;
        // A name without a region adds 0, which lowers the ratio checked below. The cast to long
        // comes before the multiplication, so large areas cannot overflow an int.
        var pictures = ArtAtlases.Names.Select(name => layout.TryGetRegion(name, out var r) ? (long)r.Width * r.Height : 0).Sum();
        var paged = layout.Pages.Sum(p => (long)p.Width * p.Height);

        Assert.InRange(pictures / (double)paged, 0.85, 1.0);
        Assert.Equal(layout.Pages.Count, layout.Pages.Select(p => p.Group).Distinct().Count());
    }

    [Fact]
    public void A_group_too_large_for_one_page_continues_on_another()
    {
        // Two posters need 4000 units of width plus margins, but two stacked would need 7800 of
        // height, so five posters spread as 2, 2 and 1.
        var posters = Enumerable.Range(1, 5).Select(i => ($"ui/poster_{i:00}", 2000, 3900)).ToList();

        var layout = AtlasLayout.Pack(posters);

        Assert.All(layout.Pages, p => Assert.True(p.Width <= AtlasLayout.MaxPageSide && p.Height <= AtlasLayout.MaxPageSide));
        // Two fit side by side on a page, none above another.
        Assert.Equal([2, 2, 1], Enumerable.Range(0, layout.Pages.Count).Select(layout.PictureCount));
    }
}
