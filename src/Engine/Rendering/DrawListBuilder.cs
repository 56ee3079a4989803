namespace Engine;

/// <summary>Walks the loaded scenes depth first and asks every active drawable for its commands.</summary>
internal sealed class DrawListBuilder(EngineRuntime runtime)
{
    readonly DrawList list = new();
    readonly DrawContext context = new() { Camera = Camera.MainOrDefault };
    long traversal;

    public DrawList Build()
    {
        foreach (var scene in runtime.Scenes.Loaded.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                Visit(root, 1f, null);
        list.Sort();
        return list;
    }

    void Visit(SceneObject o, float parentOpacity, ScreenRect? parentClip)
    {
        if (!o.ActiveInHierarchy) return;
        var opacity = parentOpacity * o.Opacity;
        context.Opacity = opacity;
        context.Clip = parentClip;
        context.TraversalIndex = ++traversal;
        var childClip = parentClip;
        foreach (var component in o.Components.ToArray())
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is IDrawable drawable) Collect(component, drawable);
            if (component is IClipper clipper) childClip = Clip(childClip, clipper.ClipRect);
        }
        foreach (var child in o.Children.ToArray()) Visit(child, opacity, childClip);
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
