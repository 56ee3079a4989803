namespace Engine;

/// <summary>A named set of root objects. Objects only run while their scene is loaded and activated.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>True once activated and until unloading starts; objects of a scene that is not loaded stay dormant.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>All objects of the scene, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive = true) =>
        roots.ToArray().SelectMany(r => r.SelfAndDescendants(includeInactive));

    public override string ToString() => $"Scene '{Name}'";

    internal void AddRoot(SceneObject o)
    {
        roots.Add(o);
        o.SetScene(this);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
}
