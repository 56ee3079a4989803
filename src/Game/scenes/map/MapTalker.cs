using System.Numerics;

/// <summary>A figure standing on a map area's picture that tells its lines when tapped: the file of its lines, its picture and where it stands (picture pixels).</summary>
public sealed record MapTalker(string Lines, string Art, Vector2 Pixel)
{
    /// <summary>The figures of each area, placed on the picture clear of the path and its level buttons.</summary>
    public static MapTalker[] Of(string area) => area switch
    {
        "tutorial" => [new("map granny", "map/granny", new(455f, 1525f)), new("map mailbox", "map/mailbox", new(470f, 560f))],
        "forest" => [new("map beaver", "map/beaver", new(80f, 1010f)), new("map noticeboard", "map/noticeboard", new(470f, 1400f))],
        "river" => [new("map otter", "map/otter", new(470f, 1380f)), new("map boat", "map/boat", new(90f, 1010f))],
        _ => [],
    };
}
