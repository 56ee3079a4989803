using Engine;

/// <summary>Holds the hints shown over the level screen; they go when the screen goes, so none is left for the next level.</summary>
public sealed class LevelHints : Component
{
    public override void OnDisable()
    {
        foreach (var hint in SceneObject.Children) hint.SetActive(false);
    }
}
