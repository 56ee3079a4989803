using System.Collections;
using Engine;
using Model;

/// <summary>Start-up and switching the content scene loaded into "main".</summary>
public sealed partial class GameController
{
    const float PollSeconds = 0.1f;

    /// <summary>The start-up screen's start: the character picker first on a first start, then the content scene.</summary>
    public void StartButton()
    {
        if (UserStateController.Instance.IsCharacterSelected || CharacterController == null) Play();
        else CharacterController.SceneObject.SetActive(true);
    }

    /// <summary>Opens the content scene where the player left off, the first map area on a first start.</summary>
    public void Play()
    {
        var stored = UserStateController.Instance.SceneToLoad;
        if (string.IsNullOrEmpty(stored)) stored = TutorialScene;
        LoadScene(playableScene(stored), false);
    }

    public void LoadScene(string sceneName) => LoadScene(sceneName, true);

    /// <summary>Escape on the map or the home: from the home back to its map area; from a map area it asks before quitting.</summary>
    public void GoBack()
    {
        if (CurrentScene == HomeScene)
        {
            var area = UserStateController.Instance.ActiveLevel;
            LoadScene(playableScene(string.IsNullOrEmpty(area) ? TutorialScene : area));
        }
        else if (QuitConfirmation != null) QuitConfirmation.Show(Application.Quit);
        else Application.Quit();
    }

    public void LoadScene(string sceneName, bool unloadCurrent)
    {
        if (CurrentScene == TutorialScene) FindObjectOfType<TutorialController>()?.HideDoor();
        if (sceneName != HomeScene) UserStateController.Instance.ActiveLevel = sceneName;
        UserStateController.Instance.SceneToLoad = sceneName;
        DecreaseOverlayCounter();
        StartCoroutine(LoadLevelSplash(sceneName, unloadCurrent));
    }

    IEnumerator LoadLevelSplash(string sceneName, bool unloadCurrent)
    {
        if (LevelLoadingScreen != null) yield return LevelLoadingScreen.Show();
        ArtArrival.Expect(ScreenArt.Of(sceneName));
        // The start screen lets the player in before the coming screen's art is in; the curtain stays until it is.
        while (!ArtArrival.IsComplete) yield return null;
        CharacterController?.SceneObject.SetActive(false);
        if (unloadCurrent && SceneManager.IsLoaded(CurrentScene)) yield return untilAlmostDone(SceneManager.UnloadSceneAsync(CurrentScene));
        yield return null;
        GC.Collect();
        yield return null;
        var load = SceneManager.LoadSceneAsync(sceneName);
        load.Completed += done => initMap(done.SceneName);
        yield return untilAlmostDone(load);
        CurrentScene = sceneName;
        updateBookButton();
        // Behind the curtain, where a long collection is not seen.
        yield return load;
        LevelHeap.Settle();
        if (LevelLoadingScreen != null) yield return LevelLoadingScreen.Hide();
    }

    static IEnumerator untilAlmostDone(SceneOperation operation)
    {
        while (!operation.IsDone && operation.Progress < 0.9f) yield return new WaitForSeconds(PollSeconds);
        operation.AllowSceneActivation = true;
    }

    /// <summary>A stored scene that no longer exists (an old or damaged save) falls back to the first map area.</summary>
    static string playableScene(string name)
    {
        if (SceneManager.IsRegistered(name)) return name;
        Log.Warning($"Content scene '{name}' does not exist; opening '{TutorialScene}' instead");
        return TutorialScene;
    }
}
