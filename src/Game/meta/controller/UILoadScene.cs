using Engine;

/// <summary>On a UI button: switches the content scene to <see cref="Scene"/>, unloading the current one.</summary>
public sealed class UILoadScene : Component
{
    public string Scene;

    public void Load() => FindObjectOfType<GameController>()?.LoadScene(Scene);
}
