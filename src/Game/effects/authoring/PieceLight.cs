using Engine;

/// <summary>
/// The light of each piece colour, as the disco's wind-up and its rays show it: bright, so an additive
/// glow in it still reads as that colour over the board.
/// </summary>
public static class PieceLight
{
    static readonly Dictionary<string, Color> ByColour = new()
    {
        ["green"] = Color.FromHex("#7ad040"),
        ["yellow"] = Color.FromHex("#ffc820"),
        ["red"] = Color.FromHex("#ff5038"),
        ["blue"] = Color.FromHex("#50a8ff"),
        ["purple"] = Color.FromHex("#a860ff"),
    };

    /// <summary>Piece pictures by the disco colour that targets them.</summary>
    static readonly Dictionary<string, string> ColourOfPicture = new()
    {
        ["pieces/acorn"] = "green",
        ["pieces/leaf"] = "yellow",
        ["pieces/bean"] = "red",
        ["pieces/bell"] = "blue",
        ["pieces/berry"] = "purple",
    };

    /// <summary>The light of a disco colour ("purple"); white for an unknown one.</summary>
    public static Color OfColour(string colour) => ByColour.GetValueOrDefault(colour ?? "", Color.White);

    /// <summary>The light of the piece a view model shows; white for power pieces and deliveries.</summary>
    public static Color Of(ElementViewModel piece) =>
        piece?.Sprite?.TextureName is { } picture && ColourOfPicture.TryGetValue(picture, out var colour) ? OfColour(colour) : Color.White;
}
