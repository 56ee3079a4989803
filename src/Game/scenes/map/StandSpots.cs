using System.Numerics;

/// <summary>
/// Where the character waits beside each level button: the first of a few spots beside the token where
/// its figure covers no token, number or star of the map, and the walking line that passes through them.
/// </summary>
public static class StandSpots
{
    /// <summary>The figure's drawn part, feet at the spot: narrower than its picture, whose sides are empty.</summary>
    const float FigureHalfWidth = 1.2f;
    const float FigureHeight = 4.6f;
    const float TokenHalf = 1.6f;
    const float LabelBelow = 2.3f;
    const float LabelHalfHeight = 0.7f;
    const float StarFrom = 0.58f;
    const float StarTo = 2.02f;
    const float MapHalfWidth = 13.3f;

    static readonly Vector2[] candidates = [new(-3f, -2.2f), new(3.4f, -2.6f), new(-3f, 0.4f), new(3.4f, 0.4f), new(-3.6f, -3.4f), new(3.6f, -3.4f)];

    /// <summary>Offsets from each button to its spot; the first candidate when none is clear.</summary>
    public static Vector2[] Offsets(Vector2[] buttons)
    {
        var obstacles = buttons.SelectMany(footprint).ToArray();
        return buttons.Select(b => candidates.FirstOrDefault(o => clear(b + o, obstacles), candidates[0])).ToArray();
    }

    /// <summary>The path shifted sideways by the offsets, eased from one button to the next, through every spot.</summary>
    public static Vector2[] WalkingLine(Vector2[] path, Vector2[] buttons, Vector2[] offsets)
    {
        var at = distances(path);
        var marks = buttons.Select(b => at[nearest(path, b)]).ToArray();
        var line = new List<Vector2>();
        var next = 0;
        for (var i = 0; i < path.Length; i++)
        {
            for (; next < buttons.Length && marks[next] <= at[i]; next++) line.Add(buttons[next] + offsets[next]);
            line.Add(path[i] + shift(at[i], at[^1], marks, offsets));
        }
        return line.ToArray();
    }

    static Vector2 shift(float d, float total, float[] marks, Vector2[] offsets)
    {
        if (marks.Length == 0) return Vector2.Zero;
        var k = Array.FindLastIndex(marks, m => m <= d);
        if (k < 0) return Vector2.Lerp(Vector2.Zero, offsets[0], marks[0] > 0f ? d / marks[0] : 1f);
        var (from, to) = k + 1 < marks.Length ? (marks[k], marks[k + 1]) : (marks[k], total);
        var end = k + 1 < marks.Length ? offsets[k + 1] : Vector2.Zero;
        return Vector2.Lerp(offsets[k], end, to > from ? (d - from) / (to - from) : 0f);
    }

    static float[] distances(Vector2[] path)
    {
        var at = new float[path.Length];
        for (var i = 1; i < path.Length; i++) at[i] = at[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        return at;
    }

    static int nearest(Vector2[] path, Vector2 p) =>
        Enumerable.Range(0, path.Length).MinBy(i => Vector2.DistanceSquared(path[i], p));

    static bool clear(Vector2 feet, Box[] obstacles)
    {
        var figure = new Box(feet.X - FigureHalfWidth, feet.Y, feet.X + FigureHalfWidth, feet.Y + FigureHeight);
        return figure.Left > -MapHalfWidth && figure.Right < MapHalfWidth && !obstacles.Any(figure.Overlaps);
    }

    /// <summary>A button's token, number (two digits at most) and star, y up.</summary>
    static Box[] footprint(Vector2 b)
    {
        const float labelHalf = 1.3f;
        return
        [
            new(b.X - TokenHalf, b.Y - TokenHalf, b.X + TokenHalf, b.Y + TokenHalf),
            new(b.X - labelHalf, b.Y - LabelBelow - LabelHalfHeight, b.X + labelHalf, b.Y - LabelBelow + LabelHalfHeight),
            new(b.X + StarFrom, b.Y + StarFrom, b.X + StarTo, b.Y + StarTo),
        ];
    }

    readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }
}
