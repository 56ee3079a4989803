using Engine;
using Model;

/// <summary>What the game controller does to the loaded content scene; parts the scene lacks are left alone.</summary>
public sealed partial class GameController
{
    void initMap(string sceneName)
    {
        var scene = SceneManager.GetScene(sceneName);
        mapView = scene != null && scene.RootObjects.Count > 0 ? scene.RootObjects[0] : null;
    }

    void showMap() => mapView?.SetActive(true);

    void hideMap() => mapView?.SetActive(false);

    void movePlayerToNextLevel() { }

    bool isLocked(LevelParameters level) => false;

    void refreshLevelButtons() { }

    void showUnlockNotice(ItemUnlocked unlocked)
    {
        if (unlocked == null) return;
        Log.Warning($"No unlock notice in the scene for '{unlocked.ItemId}'; moving on");
        Game.NextState();
    }
}
