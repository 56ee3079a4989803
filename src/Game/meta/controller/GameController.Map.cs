using System.Collections;
using Engine;
using Model;

/// <summary>What the game controller does to the loaded map; parts the content scene lacks are left alone.</summary>
public sealed partial class GameController
{
    WalkingController walkingController;

    /// <summary>Takes the map and its walk from the content scene just loaded; a scene without a map is shown and hidden whole.</summary>
    void initMap(string sceneName)
    {
        var map = FindObjectOfType<Paralax>();
        var scene = SceneManager.GetScene(sceneName);
        mapView = map?.SceneObject ?? (scene != null && scene.RootObjects.Count > 0 ? scene.RootObjects[0] : null);
        walkingController = FindObjectOfType<WalkingController>();
    }

    public void LockMap() => mapView?.GetComponent<Paralax>()?.Lock();

    public void UnlockMap() => mapView?.GetComponent<Paralax>()?.Unlock();

    /// <summary>A walk that hiding the map cut off is cleared before the map shows again.</summary>
    void showMap()
    {
        stopCutOffWalk();
        mapView?.SetActive(true);
    }

    void hideMap()
    {
        stopCutOffWalk();
        mapView?.SetActive(false);
    }

    void stopCutOffWalk()
    {
        if (mapView != null && !mapView.ActiveSelf) walkingController?.Stop();
    }

    void movePlayerToNextLevel() => FindObjectOfType<WalkingController>()?.MovePlayerToNextLevel();

    /// <summary>A level on the map opens once the one before it is won; a level off the map, or the first, is open.</summary>
    bool isLocked(LevelParameters level)
    {
        if (IsLevelCompeted(level) || walkingController == null) return false;
        var index = buttonIndex(level);
        return index > 0 && !IsLevelCompeted(walkingController.Levels[index - 1].Level);
    }

    int buttonIndex(LevelParameters level) => Array.FindIndex(walkingController?.Levels ?? [], b => b != null && b.Level == level);

    /// <summary>A locked level's button shakes and a line names the level to win first.</summary>
    void answerLocked(LevelParameters level)
    {
        var index = buttonIndex(level);
        var buttons = walkingController.Levels;
        LockedAnswer.Give(buttons[index].SceneObject, "locked_level", LockedAnswer.LevelNumber(buttons[index - 1].Level.AssetName));
    }

    void refreshLevelButtons()
    {
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var button in scene.AllObjects(includeInactive: true).SelectMany(o => o.GetComponents<LevelButton>()).ToArray())
                button.Refresh();
    }

    /// <summary>Without a notice in the scene the unlock is logged and passed, so the player is never stuck on it.</summary>
    void showUnlockNotice(ItemUnlocked unlocked)
    {
        if (unlocked == null) hideUnlockNotice();
        else if (itemUnlockedView != null) StartCoroutine(showUnlockNoticeWithItsArt(unlocked));
        else
        {
            Log.Warning($"No unlock notice in the scene for '{unlocked.ItemId}'; moving on");
            Game.NextState();
        }
    }

    /// <summary>The decoration's picture lives in the home's atlas, which a map area does not keep: the notice waits for it.</summary>
    IEnumerator showUnlockNoticeWithItsArt(ItemUnlocked unlocked)
    {
        ArtArrival.Expect(ScreenArt.UnlockNoticeOver(CurrentScene));
        while (!ArtArrival.ExpectedIn()) yield return null;
        if (Game.CurrentGameState == unlocked) itemUnlockedView.Show(unlocked.ItemId);
    }

    void hideUnlockNotice()
    {
        if (itemUnlockedView?.SceneObject.ActiveSelf != true) return;
        itemUnlockedView.SceneObject.SetActive(false);
        ArtArrival.Expect(ScreenArt.Of(CurrentScene));
    }
}
