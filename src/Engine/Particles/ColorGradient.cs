namespace Engine;

/// <summary>Colours at points of a particle's life (0 at birth, 1 at death), blended linearly between keys.</summary>
public sealed class ColorGradient
{
    readonly List<(float Time, Color Color)> keys = new();

    /// <summary>Keys spread evenly over the life, first at birth and last at death.</summary>
    public ColorGradient(params Color[] colors)
    {
        for (var i = 0; i < colors.Length; i++) Add(colors.Length == 1 ? 0f : i / (colors.Length - 1f), colors[i]);
    }

    public int Count => keys.Count;

    /// <summary>Adds a key and returns the gradient; a key at the time of an existing one replaces it.</summary>
    public ColorGradient Add(float time, Color color)
    {
        time = Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, 1f);
        var index = keys.FindIndex(k => k.Time >= time);
        if (index < 0) keys.Add((time, color));
        else if (keys[index].Time == time) keys[index] = (time, color);
        else keys.Insert(index, (time, color));
        return this;
    }

    /// <summary>The colour at <paramref name="t"/>; white when the gradient has no keys.</summary>
    public Color Evaluate(float t)
    {
        if (keys.Count == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t >= keys[i].Time) continue;
            var (fromTime, from) = keys[i - 1];
            var (toTime, to) = keys[i];
            return Color.Lerp(from, to, (t - fromTime) / (toTime - fromTime));
        }
        return keys[^1].Color;
    }
}
