using System.Collections;
using Engine;
using Model;

/// <summary>
/// Shows the tutorial script's hints: waits until the level screen has no window open and the board
/// has stopped moving, then shows the hint and locks the board to the one move it asks for. Also runs
/// the two map tutorials that lead the player into the home.
/// </summary>
public sealed partial class TutorialController : Component
{
    const float HintDelay = 0.5f;
    public const string HomeScene = "home";

    public IMapHost GameController;
    public LevelView LevelView;
    public SceneObject Tutorial1Move;
    public SceneObject Tutorial1_1Goal;
    public SceneObject Tutorial2MatchGnome;
    public SceneObject Tutorial2_1Activate;
    public SceneObject Tutorial2_2MatchGnomeAgain;
    public SceneObject Tutorial2_3DoubleTap;
    public SceneObject Tutorial3;
    public SceneObject Tutorial3_1;
    public SceneObject Tutorial3_2;
    public SceneObject Tutorial3_3;
    public SceneObject Tutorial4;
    public SceneObject Tutorial4_1;
    public SceneObject Tutorial4_2;
    public SceneObject Tutorial4_3;
    public SceneObject Tutorial5;
    public SceneObject Tutorial5_1;
    public SceneObject Tutorial5_2;
    public SceneObject Tutorial13;
    public SceneObject TutorialDoor;
    public SceneObject TutorialBook;
    public SceneObject TutorialBookInside;
    public SceneObject TutorialButtonHome;
    public SceneObject TutorialArmchair;
    public SceneObject[] ListToHide = [];
    TutorialViewModel tutorialViewModel;
    SceneObject lockingHint;
    bool doorHintDropped;

    static readonly GridPoint offBoard = new(0, -1);

    public override void Awake()
    {
        tutorialViewModel = TutorialViewModel.Instance;
        foreach (var hint in ListToHide) hint?.SetActive(false);
        fillSlots(tutorialViewModel);
    }

    /// <summary>Leaving the first map area takes its door hint away for good.</summary>
    public void HideDoor()
    {
        doorHintDropped = true;
        TutorialDoor?.SetActive(false);
    }

    public void HideBook() => TutorialBook?.SetActive(false);

    public void HideArmchairTutorial() => TutorialArmchair?.SetActive(false);

    IMapHost host => GameController ??= IMapHost.Find();

    bool windowsOpen => LevelView != null && LevelView.IsWindowsVisible;

    static bool effectsLive => EffectsQueueController.Instance?.IsEffectsLive ?? false;

    IEnumerator showHint(SceneObject hint)
    {
        yield return untilBoardIsFree();
        hint?.SetActive(true);
    }

    IEnumerator untilBoardIsFree()
    {
        yield return new WaitForSeconds(HintDelay);
        while (windowsOpen) yield return null;
        while (effectsLive) yield return null;
    }

    IEnumerator hideHint(SceneObject hint)
    {
        if (hint == null || !hint.ActiveSelf) yield break;
        yield return new WaitForSeconds(HintDelay);
        hint.SetActive(false);
        releaseBoardHelp(hint);
    }

    /// <summary>
    /// The lock takes effect only once the hint is visible. A cascade may have set off or moved the piece the hint
    /// points at; locking the board to a move it no longer has would leave the player stuck, so that hint stays
    /// hidden and the board is freed.
    /// </summary>
    IEnumerator showAndLock(SceneObject hint, GridPoint p1, GridPoint p2)
    {
        yield return untilBoardIsFree();
        if (LevelView != null && !LevelView.IsMovePlayable(p1, p2))
        {
            skipHint(hint);
            yield break;
        }
        hint?.SetActive(true);
        LevelView?.SetSpecialMove1(p1);
        LevelView?.SetSpecialMove2(p2);
        holdBoardHelp(hint);
    }

    /// <summary>No move is accepted while the explanation is open: the only allowed point lies off the board.</summary>
    IEnumerator showDisco()
    {
        yield return new WaitForSeconds(HintDelay);
        while (windowsOpen) yield return null;
        LevelView?.SetSpecialMove1(offBoard);
        holdBoardHelp(Tutorial5);
        Tutorial5?.SetActive(true);
        while (Tutorial5 != null && Tutorial5.ActiveSelf) yield return null;
        yield return showAndLock(Tutorial5_1, new GridPoint(0, 2), new GridPoint(1, 2));
    }

    /// <summary>The board's own idle hint would point at some other move than the one this hint allows.</summary>
    void holdBoardHelp(SceneObject hint)
    {
        lockingHint = hint;
        LevelView?.FieldView?.HoldHelp();
    }

    void skipHint(SceneObject hint)
    {
        Log.Info($"Tutorial hint '{hint?.Name}' skipped: the board no longer offers its move");
        LevelView.ReleaseSpecialMove();
        if (lockingHint != null) releaseBoardHelp(lockingHint);
    }

    void releaseBoardHelp(SceneObject hint)
    {
        if (hint != lockingHint) return;
        lockingHint = null;
        LevelView?.FieldView?.ReleaseHelp();
    }
}
