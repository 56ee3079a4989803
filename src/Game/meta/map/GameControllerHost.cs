/*
 * Forwards each IMapHost member unchanged to one GameController, so that IMapHost.Find can offer
 * the controller when the scenes hold no host component.
 */
using Model;

/// <summary>The game controller seen as the map's host.</summary>
public sealed class GameControllerHost : IMapHost
{
    readonly GameController controller;

    GameControllerHost(GameController controller) => this.controller = controller;

    /// <summary>
    /// Null in gives null out, so callers' "?." checks work when no controller is found; the
    /// forwarding members rely on this and do not check again.
    /// </summary>
    public static IMapHost Of(GameController controller) => controller == null ? null : new GameControllerHost(controller);

    public bool IsMap => controller.IsMap;
    public string CurrentScene => controller.CurrentScene;
    public bool IsLevelCompeted(LevelParameters level) => controller.IsLevelCompeted(level);
    public void LevelSelected(LevelParameters level) => controller.LevelSelected(level);
    public void IncreaseOverlayCounter() => controller.IncreaseOverlayCounter();
    public void DecreaseOverlayCounter() => controller.DecreaseOverlayCounter();
    public void Next() => controller.Next();
    public void LoadScene(string sceneName) => controller.LoadScene(sceneName);
}
