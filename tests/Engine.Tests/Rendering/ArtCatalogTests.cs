/*
 * Checks how picture sizes are found and how often problems are logged. The size cases write SVG
 * text to a temporary file and pass its path to ReadSvgSize, which returns a size, or null with a
 * reason. The logging cases repeat a request and count matching entries in Logged, which the base
 * class collects.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class ArtCatalogTests : EngineTest
{
    /// <summary>
    /// Width and height win over a differing viewBox (64 by 48, not 10 by 10), while percentages
    /// fall back to it. Only the third and fourth viewBox numbers count, so an origin of -10 -10
    /// changes nothing. The last row has no closing tag, so the opening one is enough.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='64' height='32'/>", 64f, 32f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='64px' height='48px' viewBox='0 0 10 10'/>", 64f, 48f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 128 96'/>", 128f, 96f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='100%' height='100%' viewBox='0,0,256,128'/>", 256f, 128f)]
    [InlineData("<?xml version='1.0'?><!-- art --><svg viewBox='-10 -10 20 40'><rect/></svg>", 20f, 40f)]
    [InlineData("<!DOCTYPE svg [ <!ENTITY a '<b>'> ]><!-- <svg width='1' height='1'> --><svg\n  height=\"40\"\twidth = '30'>", 30f, 40f)]
    public void SizeComesFromWidthAndHeightElseTheViewBox(string svg, float width, float height)
    {
        var path = WriteTemp(svg);
        Assert.Equal(new Vector2(width, height), ArtCatalog.ReadSvgSize(path, out _));
    }

    /// <summary>
    /// A null svg stands for a file that was not written, so the path must lead nowhere.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>", "neither")]
    [InlineData("<svg width='10'", "could not be read")]
    [InlineData("<svg width=10 height=10>", "could not be read")]
    [InlineData("<!-- only a comment -->", "could not be read")]
    [InlineData(null, "not found")]
    public void UnreadableSizeGivesTheReason(string svg, string reason)
    {
        var path = svg == null ? Path.Combine(Path.GetTempPath(), "missing-art.svg") : WriteTemp(svg);
        Assert.Null(ArtCatalog.ReadSvgSize(path, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void UnknownArtWarnsOnceAndIsDefaultSized()
    {
        // A fresh name keeps the count of warnings independent of names requested elsewhere.
        var name = $"missing/{Guid.NewGuid():N}";
        Assert.Equal(new Vector2(128, 128), ArtCatalog.GetSize(name));
        Assert.Equal(new Vector2(128, 128), ArtCatalog.GetSize(name));
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains(name));
    }

    // Several art folders in one process (the tools, the tests) must not read each other's table out again.
    [Fact]
    public void ABrokenMiniatureIsReportedOncePerArtFolderWhateverOtherFoldersAreListed()
    {
        var broken = ArtFolder("""{ "book/odd": 7 }""");
        var other = ArtFolder("{}");

        // The return to the first folder matters: a cache holding just the latest folder would
        // read the broken table again and log a second error.
        ArtCatalog.ListArt(broken);
        ArtCatalog.ListArt(other);
        ArtCatalog.ListArt(broken);

        Assert.Single(Logged, l => l.Level == LogLevel.Error && l.Message.Contains(broken));
    }

    static string ArtFolder(string miniatures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"art-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Miniatures.FileName), miniatures);
        return folder;
    }

    static string WriteTemp(string svg)
    {
        var path = Path.Combine(Path.GetTempPath(), $"art-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, svg);
        return path;
    }
}
