namespace Engine;

/// <summary>
/// A named, timed set of curves over a scene object's local transform, opacity and tint, with events.
/// Positions are in the object's own space: world units for world objects, screen units (y down) for UI.
/// </summary>
public sealed class AnimationClip
{
    readonly Dictionary<AnimatedProperty, AnimationCurve> curves = new();
    readonly List<AnimationEvent> events = new();
    float length = -1f;

    public AnimationClip(string name, float length = -1f, bool loop = false)
    {
        Name = name ?? "";
        if (length >= 0f) Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>Seconds; unless set, the time of the last key or event.</summary>
    public float Length
    {
        get => length >= 0f ? length : LastKeyTime();
        set => length = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>The curve of a property, created empty on first use.</summary>
    public AnimationCurve Curve(AnimatedProperty property)
    {
        if (!curves.TryGetValue(property, out var curve)) curves[property] = curve = new AnimationCurve();
        return curve;
    }

    /// <summary>Adds a key and returns the clip, so clips can be written as one chain.</summary>
    public AnimationClip Key(AnimatedProperty property, float time, float value, Easing easing = Easing.Linear)
    {
        Curve(property).AddKey(time, value, easing);
        return this;
    }

    /// <summary>Keys the three tint channels at once; the tint's alpha is left to the opacity curve.</summary>
    public AnimationClip KeyTint(float time, Color tint, Easing easing = Easing.Linear) =>
        Key(AnimatedProperty.TintR, time, tint.R, easing).Key(AnimatedProperty.TintG, time, tint.G, easing).Key(AnimatedProperty.TintB, time, tint.B, easing);

    public AnimationClip AddEvent(float time, Action callback)
    {
        if (callback == null) Log.Warning($"Animation clip '{Name}': event at {time} has no callback; ignored");
        else events.Add(new AnimationEvent(time, callback));
        return this;
    }

    /// <summary>Writes the value of every keyed property at <paramref name="time"/> into the object.</summary>
    public void Sample(SceneObject target, float time)
    {
        if (target == null) return;
        foreach (var (property, curve) in curves)
            if (curve.Keys.Count > 0) Apply(target, property, curve.Evaluate(time));
    }

    /// <summary>Calls the events in (from, to], or in [from, to] when <paramref name="includeFrom"/> is set.</summary>
    internal void FireEvents(float from, float to, bool includeFrom)
    {
        foreach (var e in events.ToArray())
        {
            var after = includeFrom ? e.Time >= from : e.Time > from;
            if (!after || e.Time > to) continue;
            try
            {
                e.Callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Animation clip '{Name}': event at {e.Time} failed");
                Log.Exception(ex);
            }
        }
    }

    static void Apply(SceneObject target, AnimatedProperty property, float value)
    {
        var position = target.LocalPosition;
        var scale = target.LocalScale;
        var tint = target.Tint;
        switch (property)
        {
            case AnimatedProperty.PositionX: target.LocalPosition = position with { X = value }; break;
            case AnimatedProperty.PositionY: target.LocalPosition = position with { Y = value }; break;
            case AnimatedProperty.ScaleX: target.LocalScale = scale with { X = value }; break;
            case AnimatedProperty.ScaleY: target.LocalScale = scale with { Y = value }; break;
            case AnimatedProperty.Rotation: target.LocalRotation = value; break;
            case AnimatedProperty.Opacity: target.Opacity = Math.Clamp(value, 0f, 1f); break;
            case AnimatedProperty.TintR: target.Tint = tint with { R = Math.Max(0f, value) }; break;
            case AnimatedProperty.TintG: target.Tint = tint with { G = Math.Max(0f, value) }; break;
            case AnimatedProperty.TintB: target.Tint = tint with { B = Math.Max(0f, value) }; break;
        }
    }

    float LastKeyTime()
    {
        var last = 0f;
        foreach (var curve in curves.Values)
            if (curve.Keys.Count > 0) last = Math.Max(last, curve.Keys[^1].Time);
        foreach (var e in events) last = Math.Max(last, e.Time);
        return last;
    }
}
