using Engine;

namespace App;

/// <summary>Lives in the start scene for the whole run and swaps the game's scenes: unloads the loaded ones, then loads the next.</summary>
public sealed class SceneSwitcher : Component
{
    public static SceneSwitcher Instance { get; private set; }

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SwitchTo(string scene)
    {
        StopAllCoroutines();
        StartCoroutine(Switch(scene));
    }

    IEnumerator Switch(string scene)
    {
        var leaving = SceneManager.LoadedScenes.Where(s => SceneManager.IsRegistered(s.Name)).Select(s => s.Name).ToArray();
        ArtArrival.Expect(ScreenArt.Of(scene));
        // The screen on show stays up until the next one's atlases are in; the first screen shows its own art's progress.
        if (leaving.Length > 0)
            while (!ArtArrival.ExpectedIn()) yield return null;
        foreach (var loaded in leaving) yield return SceneManager.UnloadSceneAsync(loaded);
        var load = SceneManager.LoadSceneAsync(scene);
        yield return load;
        if (SceneManager.GetScene(scene) is not { } next) yield break;
        SceneManager.SetActiveScene(next);
        Log.Info($"Showing scene '{scene}' after {Time.TimeSinceStart:0.00} s");
    }
}
