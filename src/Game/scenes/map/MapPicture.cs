using System.Numerics;

/// <summary>
/// The map pictures' geometry: 540 x 1920 pixels drawn at 20 pixels per map unit, centred on the map's
/// origin, and the sandy path both areas share, from the bottom of the picture to the top.
/// </summary>
public static class MapPicture
{
    public const float PixelsPerUnit = 20f;
    public static readonly Vector2 PixelSize = new(540f, 1920f);
    const float SampleSpacing = 0.5f;

    static readonly Vector2[] pathPixels =
    [
        new(270, 1940), new(300, 1800), new(400, 1680), new(380, 1540), new(200, 1440), new(120, 1300),
        new(200, 1160), new(380, 1080), new(430, 940), new(330, 820), new(150, 740), new(110, 600),
        new(230, 480), new(410, 400), new(420, 260), new(290, 140), new(260, -20),
    ];

    /// <summary>A picture pixel (y down from the top) in map units (y up from the middle).</summary>
    public static Vector2 ToLocal(Vector2 pixel) => new((pixel.X - PixelSize.X / 2f) / PixelsPerUnit, (PixelSize.Y / 2f - pixel.Y) / PixelsPerUnit);

    /// <summary>
    /// The path in map units, sampled every half unit so that the point nearest to any spot of the
    /// path is close to it: the character keeps to the path by snapping to its nearest point.
    /// </summary>
    public static Vector2[] Path()
    {
        var corners = pathPixels.Select(ToLocal).ToArray();
        var points = new List<Vector2> { corners[0] };
        for (var i = 1; i < corners.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(corners[i - 1], corners[i]) / SampleSpacing));
            for (var step = 1; step <= steps; step++) points.Add(Vector2.Lerp(corners[i - 1], corners[i], step / (float)steps));
        }
        return points.ToArray();
    }

    /// <summary>Points at equal distances along a polyline, from <paramref name="from"/> to <paramref name="to"/> of its length (0..1).</summary>
    public static Vector2[] Spread(Vector2[] path, int count, float from, float to)
    {
        var lengths = new float[path.Length];
        for (var i = 1; i < path.Length; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        var total = lengths[^1];
        return Enumerable.Range(0, count)
            .Select(k => pointAt(path, lengths, total * (count == 1 ? from : from + (to - from) * k / (count - 1))))
            .ToArray();
    }

    static Vector2 pointAt(Vector2[] path, float[] lengths, float distance)
    {
        var i = Array.FindIndex(lengths, l => l >= distance);
        if (i <= 0) return path[Math.Max(0, i)];
        var span = lengths[i] - lengths[i - 1];
        return Vector2.Lerp(path[i - 1], path[i], span > 0f ? (distance - lengths[i - 1]) / span : 0f);
    }
}
