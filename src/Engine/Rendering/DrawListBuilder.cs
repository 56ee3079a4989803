namespace Engine;

/// <summary>Walks the loaded scenes depth first and asks every active drawable for its commands.</summary>
/// <remarks>Each level of the walk works on a snapshot, so a drawable that changes the hierarchy does not upset it.</remarks>
internal sealed class DrawListBuilder(EngineRuntime runtime, DrawList list)
{
    readonly DrawContext context = new();
    long traversal;

    /// <summary>Fills the list afresh; a builder kept from frame to frame starts each build from the same state.</summary>
    public DrawList Build()
    {
        context.Camera = Camera.MainOrDefault;
        traversal = 0;
        using var scenes = Snapshot<Scene>.Take(runtime.Scenes.Loaded);
        foreach (var scene in scenes)
        {
            using var roots = Snapshot<SceneObject>.Take(scene.RootObjects);
            foreach (var root in roots) Visit(root, 1f, Color.White, null);
        }
        list.Sort();
        return list;
    }

    void Visit(SceneObject o, float parentOpacity, Color parentTint, ScreenRect? parentClip)
    {
        if (!o.ActiveInHierarchy) return;
        var opacity = parentOpacity * o.Opacity;
        var tint = parentTint * o.Tint;
        context.Opacity = opacity;
        context.Tint = tint;
        context.Clip = parentClip;
        context.TraversalIndex = ++traversal;
        var childClip = CollectComponents(o, parentClip);
        using var children = Snapshot<SceneObject>.Take(o.Children);
        foreach (var child in children) Visit(child, opacity, tint, childClip);
    }

    /// <summary>Draws the object's drawables and returns the clip its children get.</summary>
    ScreenRect? CollectComponents(SceneObject o, ScreenRect? clip)
    {
        using var components = Snapshot<Component>.Take(o.Components);
        foreach (var component in components)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is IDrawable drawable) Collect(component, drawable);
            if (component is IClipper clipper) clip = Clip(clip, clipper.ClipRect);
        }
        return clip;
    }

    void Collect(Component component, IDrawable drawable)
    {
        context.CreationIndex = component.CreationIndex;
        try
        {
            drawable.CollectDraws(list, context);
        }
        catch (Exception e)
        {
            Log.Error($"Drawing {component.GetType().Name} on '{component.Name}' failed");
            Log.Exception(e);
        }
    }

    static ScreenRect Clip(ScreenRect? outer, ScreenRect inner) => outer?.Intersect(inner) ?? inner;
}
