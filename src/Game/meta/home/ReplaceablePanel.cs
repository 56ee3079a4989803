using Engine;

/// <summary>The panel of a decoration's three looks with its yes and no buttons.</summary>
public sealed class ReplaceablePanel : Component
{
    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
