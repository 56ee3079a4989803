using Model;

/// <summary>A game model on the test world's player state, with notifications kept in the test data folder.</summary>
public sealed class GameWorld : MetaWorld
{
    public static readonly NoTurnsOffer[] Offers =
    [
        new() { Price = 100, ExtraTurns = 1 },
        new() { Price = 200, ExtraTurns = 2 },
    ];

    public GameWorld()
    {
        TestLevels.Seed();
        Game = NewGame();
    }

    public Game Game { get; private set; }

    public LocalNotificationClient Notifications => LocalNotificationClient.InDataFolder();

    public Game NewGame() =>
        new(Offers) { Notifications = new NotificationPlanner(LocalNotificationClient.InDataFolder(), Store) };

    /// <summary>Closes the game and opens it again from the saved files.</summary>
    public void RestartGame()
    {
        Restart();
        Game = NewGame();
    }

    public Level CurrentLevel => Assert.IsType<Level>(Game.CurrentGameState);

    public void FailCurrentLevel()
    {
        var failed = false;
        CurrentLevel.LevelFailed += () => failed = true;
        TestLevels.PlayUntil(CurrentLevel, () => failed);
    }

    public void CompleteCurrentLevel()
    {
        var completed = false;
        CurrentLevel.LevelCompleted += _ => completed = true;
        TestLevels.PlayUntil(CurrentLevel, () => completed);
    }
}
