using System.Numerics;
using Engine;

/// <summary>
/// Lays out a token per level, five to a row; a tap opens that level. A level file that could not be
/// loaded keeps its place as a closed token, and its reason is listed under the tokens. Shows the current lives and coins.
/// </summary>
public sealed class LevelListView : Component
{
    const int PerRow = 5;
    const float Step = 90f;
    const float ReasonLine = 58f;

    public SceneObject Grid;
    public TextLabel Lives;
    public TextLabel Coins;

    public override void Start()
    {
        var names = Names();
        var refused = GameSession.Levels.Refused;
        if (names.Count == 0) ShellUi.Text(Grid, "Empty", "level_list_empty", 28f, new Vector2(0.5f, 0.1f), new Vector2(440f, 40f));
        for (var i = 0; i < names.Count; i++)
        {
            if (refused.ContainsKey(names[i])) ClosedToken(i, names[i]);
            else Token(i, names[i]);
        }
        Reasons(refused);
    }

    /// <summary>
    /// The levels to choose from, refused files among them in their place so no number shifts; easier
    /// versions are played in place of their level, not picked.
    /// </summary>
    static List<string> Names()
    {
        var all = GameSession.Levels.Levels;
        var easier = all.Select(l => l.EasierVersion).Where(e => e != null).ToHashSet();
        return all.Where(l => !easier.Contains(l)).Select(l => l.AssetName)
            .Concat(GameSession.Levels.Refused.Keys).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The number a level's token shows: the one in its name ("level 07" → 7), else its place in the list.</summary>
    static string Number(int index, string levelName) => (MapArea.NumberOf(levelName) ?? index + 1).ToString();

    static Vector2 Place(int index) => new((index % PerRow - (PerRow - 1) / 2f) * Step, index / PerRow * Step + Step / 2f);

    void ClosedToken(int index, string levelName)
    {
        var token = Ui.Picture(Grid, levelName, "ui/level_button_locked", new Vector2(0.5f, 0f), new Vector2(80f, 80f), Place(index));
        // The padlock fills the middle of the closed token, so its number sits on a plate below it.
        var plate = Ui.Sliced(token.SceneObject, "Plate", "ui/panel", 12f, new Vector2(0.5f, 0.95f), new Vector2(44f, 28f)).SceneObject;
        Ui.Label(plate, "Number", Number(index, levelName), 20f, new Vector2(0.5f, 0.5f), new Vector2(40f, 26f), color: Ui.ButtonInk);
    }

    /// <summary>A panel at the bottom of the screen with one line per refused file: which file, and why it could not be loaded.</summary>
    void Reasons(IReadOnlyDictionary<string, string> refused)
    {
        if (refused.Count == 0) return;
        var height = 24f + refused.Count * ReasonLine;
        var panel = Ui.Sliced(Grid.Parent.Parent, "Refused levels", "ui/panel", 24f, new Vector2(0.5f, 1f), new Vector2(520f, height), new Vector2(0f, -height / 2f - 8f)).SceneObject;
        var line = 0;
        foreach (var (name, reason) in refused)
        {
            var text = LocalizationRepository.Instance.Get(LevelButtonBuilder.NotLoadedToken) + $" — {name}: {reason}";
            Ui.Label(panel, "Refused " + name, text, 15f, new Vector2(0.5f, 0f), new Vector2(490f, ReasonLine), new Vector2(0f, 12f + (line++ + 0.5f) * ReasonLine), Ui.ButtonInk);
        }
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
        var button = Ui.IconButton(Grid, levelName, done ? "ui/level_button_done" : "ui/level_button", new Vector2(0.5f, 0f), 80f, Place(index), () => Open(levelName));
        Ui.Label(button.SceneObject, "Number", Number(index, levelName), 30f, new Vector2(0.5f, 0.52f), new Vector2(70f, 40f), color: Ui.ButtonInk);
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
