namespace Engine;

/// <summary>
/// Which atlas a picture is packed into, by where it is used: a screen then draws from one or two
/// atlases, so consecutive sprites rarely switch texture, and the window needs on the GPU only the
/// atlases of the screen on show.
/// </summary>
public static class AtlasGroups
{
    public const string Board = "board";
    public const string Pieces = "pieces";
    public const string Ui = "ui";
    public const string Home = "home";

    /// <summary>The start-up and loading screens' picture, which no later screen shows.</summary>
    public const string Loading = "loading";

    /// <summary>Each map area's picture is an atlas of its own ("map/map_01"): only one area is on show at a time.</summary>
    public const string MapPrefix = "map/";

    /// <summary>Names of the text glyph atlases ("glyphs/24"): each its own picture, kept on the UI page beside the pictures text is drawn over.</summary>
    public const string GlyphPrefix = "glyphs/";

    const string MapBackgrounds = "backgrounds/map";

    /// <summary>The group of art <paramref name="name"/> ("pieces/bell"); anything unplaced is UI.</summary>
    public static string Of(string name) => name switch
    {
        "backgrounds/level" => Board,
        "backgrounds/home" => Home,
        "backgrounds/loading" => Loading,
        _ when name.StartsWith(MapBackgrounds, StringComparison.Ordinal) => MapOf(name),
        _ => FolderGroup(name),
    };

    /// <summary>The group of the map area drawn from <paramref name="background"/> ("backgrounds/map_01").</summary>
    public static string MapOf(string background) => MapPrefix + background[(background.IndexOf('/') + 1)..];

    static string FolderGroup(string name)
    {
        var slash = name.IndexOf('/');
        return (slash < 0 ? "" : name[..slash]) switch
        {
            "board" or "cells" => Board,
            // Goals and boosters show the pieces and power characters in the level's panels.
            "pieces" or "power" or "goals" or "boosters" => Pieces,
            "home" => Home,
            _ => Ui,
        };
    }

    /// <summary>
    /// Pieces shrink with the board, so their atlas keeps mipmaps; the others are drawn near raster size
    /// (the travel book shows the map areas from miniatures of their own).
    /// </summary>
    public static bool IsMipmapped(string group) => group is Pieces;
}
