using Model;
using MVVM;

/// <summary>
/// The tutorial script on the test player state, with every action slot writing its name down,
/// and levels entered, won and played the way the level view model reports them on the bus.
/// </summary>
public sealed class TutorialWorld : SceneWorld
{
    readonly Game game;
    readonly List<LevelViewModel> entered = new();

    public TutorialWorld()
    {
        TutorialViewModel.Reset();
        TestLevels.Seed();
        game = new Game([]);
        foreach (var slot in typeof(TutorialViewModel).GetFields().Where(f => f.FieldType == typeof(Action)))
            slot.SetValue(Script, (Action)(() => Shown.Add(slot.Name)));
    }

    public TutorialViewModel Script => TutorialViewModel.Instance;

    /// <summary>Slots run, in order.</summary>
    public List<string> Shown { get; } = new();

    public LevelViewModel Enter(string name)
    {
        var level = new Level(TestLevels.Winnable(name), [], State, null, Engine.RandomSource.Shared);
        level.Init();
        var view = new LevelViewModel(level, GameSession.ElementsConfig(), game);
        entered.Add(view);
        return view;
    }

    public void Win(string name) =>
        MessageBus.Default.Notify(nameof(LevelCompletedMessage), this, new LevelCompletedMessage(Enter(name)));

    public void AcceptedMove() =>
        MessageBus.Default.Notify(nameof(PlayerSuccesfullMoveMessage), this, new PlayerSuccesfullMoveMessage());

    public List<string> Finished() =>
        AnalyticsFiles.Lines(ProductAnalyticsClient.Service).Where(l => l.Contains("Tutorial completed")).ToList();

    public override void Dispose()
    {
        TutorialViewModel.Reset();
        base.Dispose();
    }
}
