using Model;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>Plays the game in its window as a player would: waits for what the screen shows, taps what it offers, drags the bot's moves.</summary>
public sealed class Player(GameWindow window, ITestOutputHelper output)
{
    /// <summary>Buttons that move a window, dialogue or notice along, in the order a player would try them.</summary>
    static readonly string[] Onwards = ["Continue", "Next", "Play", "Ok", "OK", "Got it", "Close"];
    const int PollFrames = 4;
    const int MaxPolls = 600;
    const float DragLength = 50f;
    readonly BoardBot bot = new(seed: 5);

    public int Moves { get; private set; }

    public GameWindow Window => window;

    /// <summary>Polls the screen until <paramref name="wanted"/> holds; fails naming what the screen showed instead.</summary>
    public ScreenLook WaitFor(Func<ScreenLook, bool> wanted, string what)
    {
        ScreenLook look = null;
        for (var poll = 0; poll < MaxPolls; poll++)
        {
            look = window.Look();
            if (wanted(look)) return look;
            window.Frames(PollFrames);
        }
        window.Shot("stuck");
        throw new Xunit.Sdk.XunitException($"waited in vain for {what}; the screen showed {look?.Describe()}");
    }

    /// <summary>Taps the named target once a tap would reach it.</summary>
    public ScreenLook Tap(string name)
    {
        var look = WaitFor(l => l.Reachable(name) != null, $"'{name}' to be tappable");
        window.Tap(look.Reachable(name));
        output.WriteLine($"tapped {name}");
        return look;
    }

    /// <summary>From the map: opens the level, goes through its dialogues and intro, plays it with the bot until it ends.</summary>
    public string PlayLevel(string level) => Enter(level, untilPlayable: false);

    /// <summary>From the map: opens the level and goes through its dialogues and intro until its board takes a move.</summary>
    public void OpenLevel(string level) => Enter(level, untilPlayable: true);

    /// <summary>One move of the bot once the board takes it.</summary>
    public void MoveOnce() => Move(WaitFor(CanMove, "the board to take a move").Board);

    /// <summary>A tap on the map while the character still walks is ignored, so the level button is tapped again until the level opens.</summary>
    string Enter(string level, bool untilPlayable)
    {
        var opened = false;
        while (true)
        {
            var look = WaitFor(l => OnwardsOf(l) != null || CanMove(l) || Ended(l) || (!opened && l.Board == null && l.Reachable(level) != null),
                $"something to do in {level}");
            if (Ended(look)) return look.Board.State;
            if (look.Board != null) opened = true;
            if (CanMove(look))
            {
                if (untilPlayable) return look.Board.State;
                Move(look.Board);
            }
            else if (OnwardsOf(look) is { } onwards)
            {
                opened = true;
                window.Tap(onwards);
            }
            else
            {
                window.Tap(look.Reachable(level));
                output.WriteLine($"tapped {level}");
                window.Frames(30);
            }
        }
    }

    static bool Ended(ScreenLook look) => look.Board?.State is "Completed" or "Failed";

    /// <summary>Taps the onward buttons until the map shows <paramref name="mapButton"/> again.</summary>
    public void BackToMap(string mapButton)
    {
        while (true)
        {
            var look = WaitFor(l => l.Reachable(mapButton) != null || OnwardsOf(l) != null, $"the way back to the map ({mapButton})");
            if (look.Reachable(mapButton) != null && look.Board == null) return;
            if (OnwardsOf(look) is { } onwards)
            {
                output.WriteLine($"onwards: {onwards.Name}");
                window.Tap(onwards);
            }
            else window.Frames(PollFrames);
        }
    }

    static ScreenLook.Target OnwardsOf(ScreenLook look) => Onwards.Select(look.Reachable).FirstOrDefault(t => t != null);

    /// <summary>The board takes a move and nothing covers it.</summary>
    static bool CanMove(ScreenLook look) =>
        look.Board is { TakesMoves: true, State: "Active" } && OnwardsOf(look) == null;

    void Move(ScreenLook.BoardLook board)
    {
        var (cell, direction) = Hinted(board) ?? bot.Choose(board) ?? throw new Xunit.Sdk.XunitException($"the bot found no move on {board.Level}");
        var from = board.Pieces.First(p => p.X == cell.x && p.Y == cell.y);
        if (direction == new GridPoint(0, 0))
            window.DoubleTap(from.ScreenX, from.ScreenY);
        else window.Drag(from.ScreenX, from.ScreenY, from.ScreenX + direction.x * DragLength, from.ScreenY + direction.y * DragLength);
        Moves++;
        output.WriteLine($"{board.Level}: turn {board.TurnsLeft} left, moved ({cell.x}, {cell.y}) by ({direction.x}, {direction.y})");
        WaitFor(l => l.Board == null || !l.Board.TakesMoves || l.Board.TurnsLeft != board.TurnsLeft, "the move to be taken");
    }

    /// <summary>The move a tutorial hint points at: two neighbouring cells are a swap, one cell a tap.</summary>
    static (GridPoint, GridPoint)? Hinted(ScreenLook.BoardLook board)
    {
        if (board.Hinted.Length == 1) return (new GridPoint(board.Hinted[0][0], board.Hinted[0][1]), new GridPoint(0, 0));
        if (board.Hinted.Length != 2) return null;
        var (a, b) = (new GridPoint(board.Hinted[0][0], board.Hinted[0][1]), new GridPoint(board.Hinted[1][0], board.Hinted[1][1]));
        return (a, b - a);
    }
}
