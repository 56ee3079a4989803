using Model;

// The policy on a level that someone else started: the game model's level on the level screen.
public partial class LevelTester
{
    LevelViewModel screen;

    /// <summary>
    /// Takes over a level in play: the policy's turns go to it until it is won or lost. Given the level
    /// screen's view model, moves go through it as a player's do, so the screen animates them and the
    /// tutorial sees them.
    /// </summary>
    public void TakeOver(Level inPlay, LevelViewModel through = null)
    {
        if (level != null)
        {
            level.LevelCompleted -= Level_LevelCompleted;
            level.LevelFailed -= Level_LevelFailed;
        }
        level = inPlay;
        screen = through;
        level.LevelCompleted += Level_LevelCompleted;
        level.LevelFailed += Level_LevelFailed;
        combinationController = new CombinationController(level.Field);
        runnign = true;
    }

    /// <summary>True while the level taken over has not ended.</summary>
    public bool IsPlaying => runnign;

    /// <summary>One turn of the policy on the level taken over.</summary>
    public void PlayTurn()
    {
        if (runnign && level != null) makeTurn();
    }

    /// <summary>The cell and direction of the policy's last turn; a zero direction is a tap that fired a power piece.</summary>
    public (GridPoint Cell, GridPoint Direction)? LastTurn { get; private set; }

    /// <summary>A swap; true when the level took it.</summary>
    bool tryMove(GridPoint position, GridPoint direction)
    {
        var turn = level.Turn;
        bool taken;
        if (screen == null) taken = level.TryMove(position, direction);
        else
        {
            screen.TryMove(position, direction);
            taken = level.Turn != turn;
        }
        noteTurn(turn, position, direction);
        return taken;
    }

    void tryActivate(GridPoint position)
    {
        var turn = level.Turn;
        if (screen == null) level.TryActivate(position);
        else screen.TryActivate(position);
        noteTurn(turn, position, new GridPoint(0, 0));
    }

    void noteTurn(int turnBefore, GridPoint position, GridPoint direction)
    {
        if (level.Turn != turnBefore) LastTurn = (position, direction);
    }
}
