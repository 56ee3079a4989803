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
        foreach (var loaded in SceneManager.LoadedScenes.ToArray())
            if (SceneManager.IsRegistered(loaded.Name)) yield return SceneManager.UnloadSceneAsync(loaded.Name);
        var load = SceneManager.LoadSceneAsync(scene);
        yield return load;
        if (SceneManager.GetScene(scene) is not { } next) yield break;
        SceneManager.SetActiveScene(next);
        Log.Info($"Showing scene '{scene}' after {Time.TimeSinceStart:0.00} s");
    }
}
