using System.Collections;
using Engine;

/// <summary>The two map tutorials: through the door into the home after "level 08", and to a decoration after "level 33".</summary>
public sealed partial class TutorialController
{
    const float HomeSettle = 1f;

    /// <summary>Where the door to the home stands on the first map area; the map is brought to it.</summary>
    public const string HomeDoorName = "Home door";

    IEnumerator showDoorOnMap()
    {
        yield return new WaitUntil(() => host?.IsMap ?? false);
        doorHintDropped = false;
        TutorialDoor?.SetActive(true);
        yield return null;
        lockOnTheDoor();
        yield return untilHome(TutorialDoor, () => !doorHintDropped);
        UserStateController.Instance.SetTutorialCompleted(TutorialViewModel.TUTORIAL_8_DOOR);
        AnalyticsController.SendTutorialStepFinished(TutorialViewModel.TUTORIAL_8_DOOR);
        yield return null;
        var home = FindObjectOfType<Paralax>();
        home?.Lock();
        yield return new WaitForSeconds(HomeSettle);
        TutorialBook?.SetActive(true);
        while (TutorialBook != null && TutorialBook.ActiveSelf) yield return null;
        TutorialBookInside?.SetActive(true);
        home?.Unlock();
        // Nothing else closes this hint: it goes with the book it explains.
        yield return null;
        while (FindObjectOfType<BookView>() != null) yield return null;
        TutorialBookInside?.SetActive(false);
    }

    IEnumerator showReplacement()
    {
        yield return new WaitUntil(() => host?.IsMap ?? false);
        TutorialButtonHome?.SetActive(true);
        yield return null;
        lockOnTheDoor();
        yield return untilHome(TutorialButtonHome, () => true);
        // The way home is found; nothing else takes this hint away.
        TutorialButtonHome?.SetActive(false);
        var home = FindObjectOfType<Paralax>();
        home?.Lock();
        FindObjectOfType<OpenBook>()?.Lock();
        yield return new WaitForSeconds(HomeSettle);
        TutorialArmchair?.SetActive(true);
        while (TutorialArmchair != null && TutorialArmchair.ActiveSelf) yield return null;
        home?.Unlock();
        AnalyticsController.SendTutorialStepFinished(TutorialViewModel.TUTORIAL_33_REPLACEMENT);
    }

    /// <summary>
    /// The map is brought to its door and held there: a hint that asks for the cottage while the map, which cannot
    /// be dragged, shows some other stretch of the path would leave the player no way to follow it.
    /// </summary>
    void lockOnTheDoor()
    {
        var map = FindObjectOfType<Paralax>();
        if (map == null) return;
        var door = map.SceneObject.Find(HomeDoorName);
        if (door != null) map.CenterOn(door.Position);
        else Log.Warning($"The map has no '{HomeDoorName}' to show");
        map.Lock();
    }

    /// <summary>
    /// Waits until the player is home. A player may open a level or a window from the map first: the hint belongs
    /// to the map, so meanwhile it shows only while the map itself is shown, and while <paramref name="wanted"/>.
    /// </summary>
    IEnumerator untilHome(SceneObject hint, Func<bool> wanted)
    {
        while (host?.CurrentScene != HomeScene)
        {
            hint?.SetActive(wanted() && (host?.IsMap ?? false));
            yield return null;
        }
    }
}
