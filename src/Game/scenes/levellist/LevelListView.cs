using System.Numerics;
using Engine;

/// <summary>Lays out a token per playable level, five to a row; a tap opens that level. Shows the current lives and coins.</summary>
public sealed class LevelListView : Component
{
    const int PerRow = 5;
    const float Step = 90f;

    public SceneObject Grid;
    public TextLabel Lives;
    public TextLabel Coins;

    public override void Start()
    {
        var levels = MainLevels();
        if (levels.Count == 0) ShellUi.Text(Grid, "Empty", "level_list_empty", 28f, new Vector2(0.5f, 0.1f), new Vector2(440f, 40f));
        for (var i = 0; i < levels.Count; i++) Token(i, levels[i].AssetName);
    }

    /// <summary>The levels to choose from: easier versions are played in place of their level, not picked.</summary>
    static List<Model.LevelParameters> MainLevels()
    {
        var all = GameSession.Levels.Levels;
        var easier = all.Select(l => l.EasierVersion).Where(e => e != null).ToHashSet();
        return all.Where(l => !easier.Contains(l)).ToList();
    }

    public override void Update()
    {
        var game = GameSession.Game;
        game.Update();
        Lives.Text = game.Lives.ToString();
        Coins.Text = game.Coins.ToString();
    }

    void Token(int index, string levelName)
    {
        var done = UserStateController.Instance.IsLevelCompleted(levelName);
        var position = new Vector2((index % PerRow - (PerRow - 1) / 2f) * Step, index / PerRow * Step + Step / 2f);
        var button = Ui.IconButton(Grid, levelName, done ? "ui/level_button_done" : "ui/level_button", new Vector2(0.5f, 0f), 80f, position, () => Open(levelName));
        Ui.Label(button.SceneObject, "Number", (index + 1).ToString(), 30f, new Vector2(0.5f, 0.52f), new Vector2(70f, 40f), color: Ui.ButtonInk);
    }

    void Open(string levelName)
    {
        if (GameSession.Game.Lives <= 0)
        {
            Log.Info("No lives left to start a level");
            return;
        }
        LevelScene.Open(levelName);
        GetComponent<SceneChange>().To(LevelScene.Name);
    }
}
