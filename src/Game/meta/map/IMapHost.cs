using Model;

/// <summary>
/// What the map, the home and the tutorial ask of the game controller. Found in the loaded scenes,
/// so a content scene works in "main" and in a test world alike.
/// </summary>
public interface IMapHost
{
    /// <summary>No game state is current and no overlay is open: the map takes taps.</summary>
    bool IsMap { get; }

    /// <summary>Name of the content scene loaded now.</summary>
    string CurrentScene { get; }

    bool IsLevelCompeted(LevelParameters level);
    void LevelSelected(LevelParameters level);
    void IncreaseOverlayCounter();
    void DecreaseOverlayCounter();
    void Next();

    /// <summary>Switches the content scene, unloading the current one.</summary>
    void LoadScene(string sceneName);

    /// <summary>A host component of the loaded scenes (a test's stand-in) or else the game controller.</summary>
    static IMapHost Find() =>
        Engine.Component.FindObjectOfType<IMapHost>() ?? GameControllerHost.Of(Engine.Component.FindObjectOfType<GameController>());
}
