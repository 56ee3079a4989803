/*
 * Checks the table that says how large art is drawn, and the raster size worked out from it. Parse
 * reads the table from text and Load from a path. For then gives a picture's scale, or null if
 * none applies, and RasterSize.Of combines that with the declared size and the display scale. Bad
 * input must be logged and leave art at its declared size.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public class RasterScalesTests
{
    const string Table = """{ "pieces": 0.5, "power": 0.75, "power/bits": 0.25, "board/frame_side": [0.5, 4] }""";

    // The nearest listed folder wins; unlisted art keeps its declared size, small pictures raised to the minimum.
    [Theory]
    [InlineData("pieces/bell", 128f, 128f, 1f, 64, 64)]
    [InlineData("pieces/bell", 128f, 128f, 1.5f, 96, 96)]
    [InlineData("power/bomb", 128f, 128f, 1f, 96, 96)]
    [InlineData("power/bits/acorn_cap", 32f, 32f, 2f, 16, 16)]
    [InlineData("board/frame_side", 64f, 64f, 1f, 32, 256)]
    [InlineData("board/frame_inner", 64f, 64f, 1f, 128, 128)]
    [InlineData("backgrounds/level", 540f, 960f, 1f, 540, 960)]
    [InlineData("piecesque/bell", 40f, 20f, 1f, 128, 64)]
    public void A_picture_is_rasterised_at_the_largest_size_it_is_drawn(string name, float width, float height, float scale, int rasterWidth, int rasterHeight)
    {
        var scales = RasterScales.Parse(Table, "test");

        Assert.Equal((rasterWidth, rasterHeight), RasterSize.Of(new Vector2(width, height), scale, scales.For(name)));
    }

    /// <summary>
    /// The negative number, one-element list, string and zero give one error each, and the valid
    /// entry beside them still works.
    /// </summary>
    [Theory]
    [InlineData("""{ "pieces": 0.5, "ui": -1, "home": [1], "map": "big", "cells": 0 }""", 4)]
    [InlineData("""{ "pieces": 0.5 }""", 0)]
    public void Entries_that_are_no_positive_scale_are_logged_and_keep_the_declared_size(string json, int errors)
    {
        var logged = new List<string>();
        using (Log.Capture((level, message) => { if (level == LogLevel.Error) logged.Add(message); }))
        {
            var scales = RasterScales.Parse(json, "raster-scales.json");

            Assert.Equal(new Vector2(0.5f), scales.For("pieces/bell"));
            // Null means no scale. In the second row these names are simply absent, which looks
            // the same to the caller.
            Assert.All(new[] { "ui/star", "home/bench_1", "map/otter", "cells/grass" }, name => Assert.Null(scales.For(name)));
        }
        Assert.Equal(errors, logged.Count);
        Assert.All(logged, message => Assert.Contains("raster-scales.json", message));
    }

    [Fact]
    public void A_table_that_is_no_json_object_is_logged_and_leaves_all_art_at_its_declared_size()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("meadow-scales-").FullName, RasterScales.FileName);
        File.WriteAllText(path, "[0.5, ");
        var logged = new List<string>();
        using (Log.Capture((level, message) => { if (level == LogLevel.Error) logged.Add(message); }))
            Assert.Null(RasterScales.Load(path).For("pieces/bell"));

        Assert.Contains(logged, m => m.Contains(path));
        // A missing file gives no scales either, and must not throw.
        Assert.Null(RasterScales.Load(path + ".missing").For("pieces/bell"));
    }

    // A misspelt key would silently leave its art at the declared size.
    [Fact]
    public void Every_entry_of_the_shipped_table_names_art_or_a_folder_of_it()
    {
        var root = ContentFolder.Combine("art");
        var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(root, RasterScales.FileName)));
        var art = ArtCatalog.ListArt(root);

        // The added slash makes a key match a whole folder name, so a key "piece" would not pass
        // on the strength of "pieces/bell".
        Assert.All(table.RootElement.EnumerateObject(), entry =>
            Assert.Contains(art, name => name == entry.Name || name.StartsWith(entry.Name + "/", StringComparison.Ordinal)));
    }
}
