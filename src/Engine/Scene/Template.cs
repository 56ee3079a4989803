namespace Engine;

/// <summary>A stored object template: a builder that fills a fresh object each time it is instantiated.</summary>
public sealed class Template
{
    readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build ?? (_ => { });
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/>; Awake of its components runs once the builder has set their fields.</summary>
    internal SceneObject Build(SceneObject parent)
    {
        var runtime = parent?.Runtime ?? EngineRuntime.Current;
        var root = new SceneObject(Name, parent);
        runtime.RunBuild(build, root, "template", Name);
        return root;
    }
}
