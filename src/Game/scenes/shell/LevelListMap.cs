using System.Numerics;
using Engine;

/// <summary>
/// A content scene standing in for the map while no map area is registered: every playable level as a
/// token that starts it through the game controller, so the whole flow (story, level, unlock) runs.
/// </summary>
public static class LevelListMap
{
    public const string Name = "level list map";
    const int PerRow = 5;
    const float Step = 96f;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var root = new SceneObject("Level list map");
        var canvas = Ui.Canvas("Level list", -10);
        canvas.SetParent(root, false);
        Ui.Picture(canvas, "Background", "backgrounds/home", ShellUi.Centre, new Vector2(Screen.Width, Screen.Height));
        var grid = Ui.Node(canvas, "Levels", new Vector2(0.5f, 0f), new Vector2(500f, 600f), new Vector2(0f, 300f));
        var levels = GameSession.Levels.Levels;
        for (var i = 0; i < levels.Count; i++) token(grid, i, levels[i]);
    }

    static void token(SceneObject grid, int index, Model.LevelParameters level)
    {
        var done = UserStateController.Instance.IsLevelCompleted(level.AssetName);
        var position = new Vector2((index % PerRow - (PerRow - 1) / 2f) * Step, index / PerRow * Step + Step / 2f);
        var button = Ui.IconButton(grid, level.AssetName, done ? "ui/level_button_done" : "ui/level_button", new Vector2(0.5f, 0f), 84f, position,
            () => Component.FindObjectOfType<GameController>()?.LevelSelected(level));
        Ui.Label(button.SceneObject, "Number", (index + 1).ToString(), 30f, ShellUi.Centre, new Vector2(70f, 40f), color: Ui.Cream);
    }
}
