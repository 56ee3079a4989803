/*
 * Swaps the visible screen whenever the bound game state changes, entering through ChangeState. A
 * level takes the slow path: loadLevel draws the curtain, waits for the art, and tryShowLevel then
 * builds the board. Other states are shown at once over the map by showState. Failures on either
 * path end in recover, which leads back to the map. Both paths switch level and map objects
 * through showLevelScreen, so the HUD follows.
 */
using System.Collections;
using Engine;
using Model;

/// <summary>Showing the screen of each game state.</summary>
public sealed partial class GameController
{
    void ChangeState()
    {
        try
        {
            showState(Game.CurrentGameState);
        }
        catch (Exception e)
        {
            recover(e);
        }
    }

    void showState(GameState state)
    {
        updateBookButton();
        // The coroutine outlives this call, so tryShowLevel has its own catch; the one in
        // ChangeState does not cover its later steps.
        if (state is Level level)
        {
            StartCoroutine(loadLevel(level));
            return;
        }
        if (state == GameState.EmptyState) GC.Collect();
        SettingsButton?.SetActive(state == GameState.EmptyState);
        DialogView?.SceneObject.SetActive(state is Dialog);
        showLevelScreen(false);
        showMap();
        if (state is Dialog dialog) DialogView?.SetDataContext(dialog);
        else
        {
            DialogView?.ResetObject();
            movePlayerToNextLevel();
        }
        setActive(HideOnLevel, true);
        // The cast gives null for a state that is no unlock, and null hides a notice still open.
        showUnlockNotice(state as ItemUnlocked);
        MusicBed.Play(Ost, MusicBed.Map);
    }

    IEnumerator loadLevel(Level level)
    {
        if (LevelLoadingScreen != null) yield return LevelLoadingScreen.Show();
        else yield return null;
        ArtArrival.Expect(ScreenArt.LevelOver(CurrentScene));
        while (!ArtArrival.ExpectedIn()) yield return null;
        // The state may have moved on during the waits, and then this level is not built. Null is
        // passed because tryShowLevel has logged the fault.
        if (Game.CurrentGameState == level && !tryShowLevel(level)) recover(null);
        if (LevelLoadingScreen != null) yield return LevelLoadingScreen.Hide();
        else yield return null;
    }

    /// <summary>Puts the level on screen behind the curtain; false when that failed (already logged).</summary>
    bool tryShowLevel(Level level)
    {
        try
        {
            SettingsButton?.SetActive(false);
            DialogView?.SceneObject.SetActive(false);
            hideMap();
            showLevelScreen(true);
            BoardBuilder.Show(LevelView, new LevelViewModel(level, ElementsConfig, Game), BoardCentre, BoardSpan);
            setActive(HideOnLevel, false);
            MusicBed.Play(Ost, MusicBed.Level);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Level '{level.Name}' could not be shown");
            Log.Exception(e);
            return false;
        }
    }

    /// <summary>After a fault while changing screens: the fault is logged with its stack and the player is back on the map.</summary>
    void recover(Exception fault)
    {
        if (fault != null)
        {
            Log.Error("Changing the screen failed; back to the map");
            Log.Exception(fault);
        }
        // Outside the map state, the model leaves the level first and the screen follows from its
        // state change. In EmptyState there is nothing to leave, so the map is restored directly.
        if (Game.CurrentGameState != GameState.EmptyState)
        {
            Game.ExitFromLevel(false);
            return;
        }
        showLevelScreen(false);
        DialogView?.SceneObject.SetActive(false);
        setActive(HideOnLevel, true);
        showMap();
    }

    void showLevelScreen(bool shown)
    {
        // Back from a level: its atlases go, the scene behind it kept its own.
        if (!shown && LevelView?.SceneObject.ActiveSelf == true && ScreenArt.Of(CurrentScene) is { } behind) ArtArrival.Expect(behind);
        LevelView?.SceneObject.SetActive(shown);
        LevelWorld?.SetActive(shown);
        MapCamera?.SetActive(!shown);
        // Must follow the switch above, since refreshHud reads whether the level view is active.
        refreshHud();
    }

    static void setActive(SceneObject[] objects, bool active)
    {
        foreach (var o in objects ?? []) o?.SetActive(active);
    }
}
