using Engine;

/// <summary>
/// Holds the hints shown over the level screen. They go when the screen goes or when one of its
/// windows opens (the level is over or not yet begun), so none is left over a window or the next level.
/// </summary>
public sealed class LevelHints : Component
{
    public LevelView View;

    public override void Update()
    {
        if (View != null && View.IsWindowsVisible) hideAll();
    }

    public override void OnDisable() => hideAll();

    void hideAll()
    {
        foreach (var hint in SceneObject.Children) hint.SetActive(false);
    }
}
