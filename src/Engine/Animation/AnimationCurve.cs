namespace Engine;

/// <summary>Keys sorted by time; holds the first value before the first key and the last after the last.</summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Adds a key; a key at the time of an existing one replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            Log.Warning($"Animation key ({key.Time}, {key.Value}) is not a finite number; ignored");
            return;
        }
        var index = keys.FindIndex(k => k.Time >= key.Time);
        if (index < 0) keys.Add(key);
        else if (keys[index].Time == key.Time) keys[index] = key;
        else keys.Insert(index, key);
    }

    public void AddKey(float time, float value, Easing easing = Easing.Linear) => AddKey(new Keyframe(time, value, easing));

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time) continue;
            var from = keys[i - 1];
            var to = keys[i];
            return Ease.Interpolate(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time), from.Easing);
        }
        return keys[^1].Value;
    }
}
