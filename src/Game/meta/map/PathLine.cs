using System.Numerics;

/// <summary>Where a point falls on the map path: the geometry the character walks by.</summary>
public static class PathLine
{
    const float NoPointYet = 1000f;

    /// <summary>
    /// The position dropped onto the line through the nearest path point and the point found before it.
    /// The projection is taken along the whole line, not by the horizontal difference alone: on a map
    /// whose path runs up the screen the horizontal difference would hold the character in place.
    /// Ties keep the earlier point; without points the position itself.
    /// </summary>
    public static Vector2 ClosestOnLine(IReadOnlyList<Vector2> points, Vector2 pos)
    {
        if (points == null || points.Count == 0) return pos;
        var best = Vector2.Zero;
        var previous = Vector2.Zero;
        var bestDistance = NoPointYet;
        foreach (var point in points)
        {
            var distance = Vector2.Distance(point, pos);
            if (distance >= bestDistance) continue;
            previous = best;
            best = point;
            bestDistance = distance;
        }
        var direction = Normalized(best - previous);
        return best + direction * Vector2.Dot(pos - best, direction);
    }

    /// <summary>The unit vector, or zero for a zero vector (normalising zero would give NaN).</summary>
    public static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
}
