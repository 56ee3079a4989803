/*
 * Answers what the scenes ask from values a test can set and from the player state, and turns
 * commands into lists and counters, so LoadScene changes no scene.
 */
using Engine;
using Model;

/// <summary>The game controller's part that the map, home and tutorial talk to, recorded for the tests.</summary>
public sealed class TestHost : Component, IMapHost
{
    public bool IsMap { get; set; } = true;
    public string CurrentScene { get; set; } = "tutorial";
    public int Overlays { get; private set; }
    public int NextCalls { get; private set; }
    public List<LevelParameters> Selected { get; } = new();
    public List<string> Loaded { get; } = new();

    /// <summary>
    /// Asks the player state on each call, so a win recorded in mid-test counts at once.
    /// </summary>
    public bool IsLevelCompeted(LevelParameters level) => UserStateController.Instance.IsLevelCompleted(level.AssetName);
    public void LevelSelected(LevelParameters level) => Selected.Add(level);
    public void IncreaseOverlayCounter() => Overlays++;
    /// <summary>
    /// Stops at zero: a surplus decrease leaves 0, not -1.
    /// </summary>
    public void DecreaseOverlayCounter() => Overlays = Math.Max(0, Overlays - 1);
    public void Next() => NextCalls++;
    public void LoadScene(string sceneName) => Loaded.Add(sceneName);
}
