/*
 * Connects the tutorial script's action slots to coroutines on this component. Awake calls
 * fillSlots once; later the script invokes a slot, run starts its routine, and showHint, hideHint
 * or showAndLock does the timed work. Hints are passed as lambdas, so each field is read when its
 * slot fires, not when the slots are filled.
 */
using System.Collections;
using Model;

/// <summary>Which hint each step of the script shows or hides, and the single move it allows.</summary>
public sealed partial class TutorialController
{
    void fillSlots(TutorialViewModel script)
    {
        // Coordinates come as x, y pairs: this allows the move between (1, 1) and (2, 1).
        script.ShowTutorial1Move = locked(() => Tutorial1Move, 1, 1, 2, 1);
        script.HideTutorial1Move = hide(() => Tutorial1Move);
        script.ShowTutorial1_1Goal = show(() => Tutorial1_1Goal);
        script.ShowTutorial2Gnome = locked(() => Tutorial2MatchGnome, 7, 2, 8, 2);
        script.HideTutorial2Gnome = hide(() => Tutorial2MatchGnome);
        script.ShowTutorial2_1ActivateGnome = locked(() => Tutorial2_1Activate, 7, 4, 8, 4);
        script.HideTutorial2_1ActivateGnome = hide(() => Tutorial2_1Activate);
        script.ShowTutorial2_2Gnome = locked(() => Tutorial2_2MatchGnomeAgain, 2, 5, 2, 6);
        script.HideTutorial2_2Gnome = hide(() => Tutorial2_2MatchGnomeAgain);
        // The second point (0, -1) equals offBoard, which leaves (2, 6) as the single cell on the
        // board to act on.
        script.ShowTutorial2_3ActivateGnome = locked(() => Tutorial2_3DoubleTap, 2, 6, 0, -1);
        script.HideTutorial2_3ActivateGnome = hide(() => Tutorial2_3DoubleTap);
        script.ShowTutorial3Bomb = locked(() => Tutorial3, 8, 1, 8, 2);
        script.HideTutorial3Bomb = hide(() => Tutorial3);
        script.ShowTutorial3_1ActivateBomb = locked(() => Tutorial3_1, 7, 4, 8, 4);
        script.HideTutorial3_1ActivateBomb = hide(() => Tutorial3_1);
        script.ShowTutorial3_2Bomb = locked(() => Tutorial3_2, 1, 3, 2, 3);
        script.HideTutorial3_2Bomb = hide(() => Tutorial3_2);
        script.ShowTutorial3_3ActivateBomb = locked(() => Tutorial3_3, 2, 3, 0, -1);
        script.HideTutorial3_3ActivateBomb = hide(() => Tutorial3_3);
        script.ShowTutorial4Chicken = locked(() => Tutorial4, 7, 0, 8, 0);
        script.HideTutorial4Chicken = hide(() => Tutorial4);
        script.ShowTutorial4_1ActivateChicken = locked(() => Tutorial4_1, 6, 1, 7, 1);
        script.HideTutorial4_1ActivateChicken = hide(() => Tutorial4_1);
        script.ShowTutorial4_2Chicken = locked(() => Tutorial4_2, 3, 4, 3, 5);
        script.HideTutorial4_2Chicken = hide(() => Tutorial4_2);
        script.ShowTutorial4_3ActivateChicken = locked(() => Tutorial4_3, 3, 6, 0, -1);
        script.HideTutorial4_3ActivateChicken = hide(() => Tutorial4_3);
        // Opens the Tutorial5 explanation first and shows Tutorial5_1 only after that closes, so
        // the matching hide slot targets Tutorial5_1.
        script.ShowTutorial5Disco = run(showDisco);
        script.HideTutorial5Disco = hide(() => Tutorial5_1);
        script.ShowTutorial5_1Disco = locked(() => Tutorial5_2, 0, 4, 1, 4);
        script.HideTutorial5_1Disco = hide(() => Tutorial5_2);
        script.ShowTutorial13Delivery = show(() => Tutorial13);
        // The routine first waits for the map, so this slot can fire while the level is still
        // open.
        script.ShowTutorial8Door = run(showDoorOnMap);
        script.ShowTutorial33Replacement = run(showReplacement);
    }

    Action run(Func<IEnumerator> routine) => () =>
    {
        // The script is a static instance that keeps these delegates, so a slot may fire after
        // this component is destroyed; it then does nothing.
        if (SceneObject != null && !IsDestroyed) StartCoroutine(routine());
    };

    Action show(Func<Engine.SceneObject> hint) => run(() => showHint(hint()));

    /// <summary>
    /// The routine ends at once for a missing or inactive hint, and releases the board's help only
    /// if this hint holds it.
    /// </summary>
    Action hide(Func<Engine.SceneObject> hint) => run(() => hideHint(hint()));

    Action locked(Func<Engine.SceneObject> hint, int x1, int y1, int x2, int y2) =>
        run(() => showAndLock(hint(), new GridPoint(x1, y1), new GridPoint(x2, y2)));
}
