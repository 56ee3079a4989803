/*
 * Registers a scene by name and builds it in code: camera, background, then a canvas with two
 * counters and a board. It only creates the empty frame; the LevelListView on the canvas adds the
 * level tokens to Grid in Start and writes the counters in every Update. Grid, Lives and Coins
 * must therefore be assigned here before the view runs.
 */
using System.Numerics;
using Engine;

/// <summary>The start screen until the map exists: every playable level as a token to tap, with the lives and coins.</summary>
public static class LevelListScene
{
    public const string Name = "level list";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 100f;
        camera.BackgroundColor = Color.FromHex("#8cc46c");
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite("backgrounds/level");
        background.SceneObject.AddComponent<FitInCameraField>();
        var canvas = Ui.Canvas("Level list", 0);
        // Must be on the same object as LevelListView, which finds it with GetComponent when a
        // level is opened.
        canvas.AddComponent<SceneChange>();
        Ui.ClickSoundOn(canvas);
        var list = canvas.AddComponent<LevelListView>();
        list.Lives = Counter(canvas, "ui/heart", new Vector2(-150f, 60f));
        list.Coins = Counter(canvas, "ui/coin", new Vector2(120f, 60f));
        var board = Ui.Sliced(canvas, "Board", "ui/window", 64f, new Vector2(0.5f, 0.5f), new Vector2(500f, 640f), new Vector2(0f, 60f)).SceneObject;
        ShellUi.Text(board, "Title", "game_title", 46f, new Vector2(0.5f, 0.1f), new Vector2(440f, 60f));
        // Five tokens of 80 at steps of 90 span 440, which fits the width of 460; the height of
        // 480 holds five rows of 90.
        list.Grid = Ui.Node(board, "Levels", new Vector2(0.5f, 0.18f), new Vector2(460f, 480f));
        // The rows grow downwards from under the title.
        list.Grid.GetComponent<RectTransform>().Pivot = new Vector2(0.5f, 0f);
    }

    /// <summary>
    /// The position is an offset from the middle of the canvas's top edge. The returned label shows
    /// "0" until the view's first update.
    /// </summary>
    static TextLabel Counter(SceneObject canvas, string icon, Vector2 position)
    {
        var plate = Ui.Sliced(canvas, "Counter " + icon, "ui/panel", 40f, new Vector2(0.5f, 0f), new Vector2(190f, 70f), position).SceneObject;
        Ui.Picture(plate, "Icon", icon, new Vector2(0.2f, 0.5f), new Vector2(54f, 54f));
        return Ui.Label(plate, "Amount", "0", 32f, new Vector2(0.62f, 0.5f), new Vector2(110f, 44f));
    }
}
