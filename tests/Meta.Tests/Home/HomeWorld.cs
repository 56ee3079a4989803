using Engine;

/// <summary>The home scene built as the game builds it, on the test player state.</summary>
public sealed class HomeWorld : SceneWorld
{
    public ReplaceableObject Item(string id) =>
        Component.FindObjectsOfType<ReplaceableObject>().Single(r => r.ID == id);

    public void Open() => Load(HomeSceneBuilder.Name, () => HomeSceneBuilder.Build());

    /// <summary>Closes the game, reads the saved state again and opens the home anew.</summary>
    public void Reopen()
    {
        var unload = SceneManager.UnloadSceneAsync(HomeSceneBuilder.Name);
        for (var i = 0; i < 10 && !unload.IsDone; i++) Step();
        Step();
        Restart();
        Open();
    }

    public void Press(ReplaceableObject item, float seconds)
    {
        var at = ScreenOf(item.SceneObject);
        Runtime.Input.PointerDown(at);
        StepSeconds(seconds);
        Runtime.Input.PointerUp(at);
        Step();
    }

    public string Shown(ReplaceableObject item) => item.targetRenderer.Sprite.TextureName;
}
