namespace Engine.RaylibBackend;

/// <summary>The characters baked into the font atlases: Latin, Cyrillic and the punctuation and symbols the texts use.</summary>
public static class FontCodepoints
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1: « » × · ©
        (0x400, 0x45F),   // Cyrillic
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x20BD, 0x20BD), // rouble sign
        (0x2116, 0x2116), // numero sign
        (0x2190, 0x2193), // arrows
        (0x2605, 0x2606), // stars
        (0x2665, 0x2665), // heart
        (0x2713, 0x2714), // check marks
    ];

    public static readonly int[] All = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
