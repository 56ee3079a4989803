namespace Engine;

/// <summary>Resolves which object handles an event (the nearest one up the hierarchy) and calls its handlers.</summary>
internal static class PointerHandlers
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with an active component implementing T.</summary>
    public static SceneObject Find<T>(SceneObject start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            if (!o.IsDestroyed && o.Components.Any(c => c is T && c.IsActiveAndEnabled)) return o;
        return null;
    }

    /// <summary>Calls every active component of <paramref name="target"/> implementing T; failures are logged.</summary>
    public static void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            target.Runtime.Guard(c, () => call(handler));
        }
    }

    /// <summary>The object and its ancestors, innermost first.</summary>
    public static List<SceneObject> Chain(SceneObject o)
    {
        var chain = new List<SceneObject>();
        for (; o != null; o = o.Parent) chain.Add(o);
        return chain;
    }
}
