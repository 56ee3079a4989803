using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Plays a <see cref="DemoScript"/> in the real level scene: loads the fixed level into the game, opens the
/// scene, presses the intro's Play button and makes the drag through the pointer input. Both wait for fixed
/// moments of game time, which a screenshot run (its art loaded before the first frame) reaches with the level
/// already up, so that screenshots taken with --after land before or after them. The log says when each happened.
/// </summary>
public sealed class DemoDirector : Component
{
    /// <summary>Game time of the press on Play: the intro has popped up by then.</summary>
    public const float PlayAt = 1.2f;

    /// <summary>Game time of the drag: the side panels have slid in and the board takes input.</summary>
    public const float DragAt = 2f;

    const float ReadyTimeout = 1.5f;
    const int LevelSeed = 1;

    /// <summary>
    /// The animations wait whole frames between their phases, so their timing in game time follows the frame
    /// rate. A rate that a busy test machine keeps up with puts each phase at the same moment in every run.
    /// </summary>
    const int FrameRate = 20;

    public DemoScript Script;

    public override void Start()
    {
        EngineRuntime.Current.TargetFrameRate = FrameRate;
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        LoadLevel(Script.Level);
        if (GameSession.Game.CurrentGameState is not Level)
        {
            Log.Error($"Demo '{Script.Title}': the game did not start the demo level (no lives left?)");
            yield break;
        }
        yield return SceneManager.LoadSceneAsync(LevelScene.Name);
        SceneManager.SetActiveScene(SceneManager.GetScene(LevelScene.Name));
        LevelView view = null;
        yield return new WaitUntil(() => (view = FindObjectOfType<LevelView>()) is { DataContext: not null } && view.IntroWindow.ActiveInHierarchy);
        yield return At(PlayAt);
        yield return DemoPointer.Tap(PlayButton(view));
        var deadline = Time.TimeSinceStart + ReadyTimeout;
        yield return new WaitUntil(() => !view.IntroWindow.ActiveInHierarchy || Time.TimeSinceStart > deadline);
        if (view.IntroWindow.ActiveInHierarchy)
        {
            Log.Error($"Demo '{Script.Title}': the intro window did not close when its Play button was pressed");
            yield break;
        }
        yield return At(DragAt);
        yield return Drag(view);
    }

    IEnumerator Drag(LevelView view)
    {
        var field = view.FieldView;
        var turns = view.DataContext.TurnsLeft;
        var from = DemoPointer.ScreenOf(field, Script.From);
        var to = DemoPointer.ScreenOf(field, Script.From + Script.Direction);
        Log.Info($"Demo '{Script.Title}': {BoardOnScreen(field)}");
        Log.Info($"Demo '{Script.Title}': dragging cell ({Script.From.x}, {Script.From.y}) from {Text(from)} to {Text(to)} at {Now} s");
        yield return DemoPointer.Drag(from, to);
        if (view.DataContext.TurnsLeft == turns)
        {
            Log.Error($"Demo '{Script.Title}': the drag from ({Script.From.x}, {Script.From.y}) was not taken as a move");
            yield break;
        }
        Log.Info($"Demo '{Script.Title}': the drag was taken as a move, {view.DataContext.TurnsLeft} turns left");
        yield return new WaitWhile(() => EffectsQueueController.Instance is { IsEffectsLive: true });
        Log.Info($"Demo '{Script.Title}': the board came to rest at {Now} s");
    }

    /// <summary>
    /// The level draws the pieces that fall in from the shared random source it is made with. Seeding that
    /// source and then giving the rest of the run a new one leaves the level a seeded source of its own, so
    /// the same pieces fall in every run, whatever particles and sounds draw meanwhile.
    /// </summary>
    static void LoadLevel(LevelParameters level)
    {
        RandomSource.Seed(LevelSeed);
        GameSession.Game.LoadLevel(level);
        RandomSource.Seed(LevelSeed + 1);
    }

    /// <summary>The screen points of the first and last cell, from which the cells of a screenshot can be found.</summary>
    string BoardOnScreen(FieldView field)
    {
        var last = new GridPoint(Script.Level.Width - 1, Script.Level.Height - 1);
        return $"cell (0, 0) at {Text(DemoPointer.ScreenOf(field, new GridPoint(0, 0)))}, cell ({last.x}, {last.y}) at {Text(DemoPointer.ScreenOf(field, last))}";
    }

    static Vector2 PlayButton(LevelView view) =>
        view.IntroWindow.GetComponentsInChildren<Button>().First(b => b.Name == "Play").GetComponent<RectTransform>().GetScreenRect().Center;

    static WaitUntil At(float gameTime) => new(() => Time.TimeSinceStart >= gameTime);

    static string Now => Time.TimeSinceStart.ToString("0.00", CultureInfo.InvariantCulture);

    static string Text(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0.0}, {point.Y:0.0})");
}
