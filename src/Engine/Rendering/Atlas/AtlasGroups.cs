namespace Engine;

/// <summary>
/// Which atlas a picture is packed into, by where it is used: a screen then draws from one or two
/// atlases, so consecutive sprites rarely switch texture.
/// </summary>
public static class AtlasGroups
{
    public const string Board = "board";
    public const string Pieces = "pieces";
    public const string Ui = "ui";
    public const string Map = "map";
    public const string Home = "home";

    /// <summary>Names of the text glyph atlases ("glyphs/24"): each its own picture, kept on the UI page beside the pictures text is drawn over.</summary>
    public const string GlyphPrefix = "glyphs/";

    /// <summary>The group of art <paramref name="name"/> ("pieces/bell"); anything unplaced is UI.</summary>
    public static string Of(string name) => name switch
    {
        "backgrounds/level" => Board,
        "backgrounds/home" => Home,
        _ when name.StartsWith("backgrounds/map", StringComparison.Ordinal) => Map,
        _ => FolderGroup(name),
    };

    static string FolderGroup(string name)
    {
        var slash = name.IndexOf('/');
        return (slash < 0 ? "" : name[..slash]) switch
        {
            "board" or "cells" => Board,
            // Goals and boosters show the pieces and power characters in the level's panels.
            "pieces" or "power" or "goals" or "boosters" => Pieces,
            "characters" => Map,
            "home" => Home,
            _ => Ui,
        };
    }

    /// <summary>
    /// Pieces shrink with the board and the map areas show as small pictures in the travel book, so their
    /// atlases keep mipmaps; the others are drawn near raster size.
    /// </summary>
    public static bool IsMipmapped(string group) => group is Pieces or Map;
}
