using Model;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>Plays the game in its window as a player would: waits for what the screen shows, taps what it offers, drags the bot's moves.</summary>
public sealed partial class Player(GameWindow window, ITestOutputHelper output)
{
    /// <summary>Buttons that move a window, dialogue or notice along, in the order a player would try them.</summary>
    static readonly string[] Onwards = ["Continue", "Next", "Play", "Ok", "OK", "Got it", "Close"];
    const int PollFrames = 4;
    const int TapAttempts = 10;
    const int MaxPolls = 600;
    static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(60);
    const float DragLength = 50f;
    const int MapDrags = 12;
    const float ScreenWidth = 540f;
    const float ScreenHeight = 960f;

    /// <summary>Game seconds of a press that opens a decoration's panel, a little over the two it takes.</summary>
    const float LongPress = 2.3f;
    readonly BoardBot bot = new(seed: 5);
    const int MaxMissedMoves = 50;
    int movesMissed;
    const int MaxRefused = 12;
    const int WastedAttempts = 4;
    const int MaxShopVisits = 4;
    const int MovesToGoOn = 3;
    int refusedInRow;

    public int Moves { get; private set; }

    public GameWindow Window => window;

    /// <summary>Polls the screen until <paramref name="wanted"/> holds; fails naming what the screen showed instead.</summary>
    public ScreenLook WaitFor(Func<ScreenLook, bool> wanted, string what)
    {
        ScreenLook look = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var poll = 0; poll < MaxPolls && clock.Elapsed < WaitLimit; poll++)
        {
            look = window.Look();
            if (wanted(look)) return look;
            window.Frames(PollFrames);
        }
        window.Shot("stuck");
        throw new Xunit.Sdk.XunitException($"waited in vain for {what} ({clock.Elapsed.TotalSeconds:0} s); the screen showed {look?.Describe()}");
    }

    /// <summary>Taps the named target once a tap would reach it.</summary>
    public ScreenLook Tap(string name)
    {
        var look = WaitFor(l => l.Reachable(name) != null, $"'{name}' to be tappable");
        window.Tap(look.Reachable(name));
        output.WriteLine($"tapped {name}");
        return look;
    }

    /// <summary>
    /// Taps the named target until <paramref name="wanted"/> shows: a window still opening lets a tap pass
    /// unanswered, as a player who taps again would find.
    /// </summary>
    public ScreenLook TapUntil(string name, Func<ScreenLook, bool> wanted, string what)
    {
        for (var attempt = 0; attempt < TapAttempts; attempt++)
        {
            var look = window.Look();
            if (wanted(look)) return look;
            if (look.Reachable(name) != null) Tap(name);
            window.Frames(10);
        }
        return WaitFor(wanted, what);
    }

    /// <summary>
    /// From the map (or in the level): goes through its dialogues and intro and plays it with the bot until it is won,
    /// buying more turns whenever they run out, or starting it over when <paramref name="restartWhenFailed"/>.
    /// </summary>
    /// <returns>The screen once the level-complete window offers to go on.</returns>
    public ScreenLook PlayLevel(string level, bool restartWhenFailed = false)
    {
        if (window.Look() is { Board: null } map && map.Reachable("Settings") != null) ScrollMapTo(level, map);
        var end = Enter(level, untilPlayable: false);
        while (end == "Failed")
        {
            window.Shot("out-of-turns");
            if (restartWhenFailed) Tap("Restart");
            else BuyTurns();
            end = Enter(level, untilPlayable: false);
        }
        Assert.Equal("Completed", end);
        return WaitFor(l => OnwardsOf(l) != null, $"the window that says {level} is won");
    }

    /// <summary>
    /// From the map: plays the level with the least helpful moves until its turns run out, buys the continue the
    /// out-of-turns window offers and checks that it cost its price and the level goes on with more turns.
    /// </summary>
    /// <returns>The coins left after the purchase.</returns>
    public int FailAndBuyAContinue(string level)
    {
        // Cascades can win a level however poorly it is played: then it is played again.
        for (var attempt = 1; Enter(level, untilPlayable: false, wasteful: true) == "Completed"; attempt++)
        {
            Assert.True(attempt < WastedAttempts, $"{level} was won {attempt} times by the least helpful moves");
            BackToMap("Settings");
        }
        var offer = WaitFor(l => l.Reachable("Buy turns") != null, "the out-of-turns offer");
        window.Shot("out-of-turns");
        output.WriteLine($"out of turns: {offer.Describe()}");
        var (coins, price) = (Coins(offer), Number(offer, "Price"));
        Assert.True(coins >= price, $"the continue costs {price} but the player holds {coins} coins");
        Tap("Buy turns");
        var goingOn = WaitFor(CanMove, "the level to go on with the extra turns");
        window.Shot("continued");
        output.WriteLine($"continued: {goingOn.Describe()}");
        var extra = goingOn.Board.TurnsLeft;
        Assert.Equal(Number(offer, "Extra turns"), extra);
        for (var move = 0; move < MovesToGoOn && window.Look().Board is { State: "Active", TurnsLeft: var left } && left == extra; move++) MoveOnce();
        Assert.True(window.Look().Board is not { State: "Active", TurnsLeft: var now } || now < extra, $"{level} took none of {MovesToGoOn} moves after the continue");
        return coins - price;
    }

    /// <summary>The coins the HUD shows.</summary>
    public static int Coins(ScreenLook look) => Number(look, "Amount");

    public static int Number(ScreenLook look, string label) =>
        int.Parse(look.Labels.First(l => l.Name == label).Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The out-of-turns window's offer; while the coins fall short the shop opens, a coin pack is bought and the offer taken again.</summary>
    void BuyTurns()
    {
        for (var visit = 0; ; visit++)
        {
            Tap("Buy turns");
            var look = WaitFor(l => l.Reachable("Close") != null && l.Reachable("Buy") != null || l.Board is { State: "Active" }, "the extra turns or the shop");
            if (look.Board is { State: "Active" } && look.Reachable("Buy") == null) return;
            Assert.True(visit < MaxShopVisits, $"the shop opened {MaxShopVisits} times for one continue");
            window.Shot("shop-from-level");
            BuyACoinPack(look);
            Tap("Close");
        }
    }

    /// <summary>From the map: opens the level and goes through its dialogues and intro until its board takes a move.</summary>
    public void OpenLevel(string level) => Enter(level, untilPlayable: true);

    /// <summary>One move of the bot once the board takes it.</summary>
    public void MoveOnce() => Move(WaitFor(CanMove, "the board to take a move").Board, wasteful: false);

    /// <summary>A tap on the map while the character still walks is ignored, so the level button is tapped again until the level opens.</summary>
    string Enter(string level, bool untilPlayable, bool wasteful = false)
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
                Move(look.Board, wasteful);
            }
            else if (OnwardsOf(look) is { } onwards) window.Tap(onwards);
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
                if (look.Shows("New decoration!")) window.Shot("unlock-notice");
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

    void Move(ScreenLook.BoardLook board, bool wasteful)
    {
        var choice = FromAPiece(board, Hinted(board) ?? (wasteful ? bot.Waste(board) ?? bot.Choose(board) : bot.Choose(board)));
        // A board between a shuffle and its refill can show no move for a moment.
        var from = choice is var (chosen, _) ? PieceAt(board, chosen) : null;
        if (from == null)
        {
            if (++movesMissed == MaxMissedMoves) window.Shot("no-move");
            Assert.True(movesMissed < MaxMissedMoves, $"the bot found no move on {board.Level}: {string.Join(" ", board.Pieces.Select(p => $"{p.X},{p.Y}:{p.Look}"))}");
            window.Frames(PollFrames);
            return;
        }
        movesMissed = 0;
        var (cell, direction) = choice.Value;
        if (direction == new GridPoint(0, 0))
            window.DoubleTap(from.ScreenX, from.ScreenY);
        else window.Drag(from.ScreenX, from.ScreenY, from.ScreenX + direction.x * DragLength, from.ScreenY + direction.y * DragLength);
        Moves++;
        output.WriteLine($"{board.Level}: turn {board.TurnsLeft} left, moved ({cell.x}, {cell.y}) by ({direction.x}, {direction.y})");
        var after = WaitFor(l => l.Board == null || !l.Board.TakesMoves || l.Board.TurnsLeft != board.TurnsLeft, "the move to be taken");
        refusedInRow = after.Board?.TurnsLeft == board.TurnsLeft && after.Board.State == "Active" ? refusedInRow + 1 : 0;
        if (refusedInRow == MaxRefused) window.Shot("moves-refused");
        Assert.True(refusedInRow < MaxRefused, $"{board.Level} refused {MaxRefused} moves in a row; the last was ({cell.x}, {cell.y}) by ({direction.x}, {direction.y})");
    }

    static ScreenLook.PieceLook PieceAt(ScreenLook.BoardLook board, GridPoint cell) => board.Pieces.FirstOrDefault(p => p.X == cell.x && p.Y == cell.y);

    /// <summary>A swap with an empty cell (one that nothing can fall into) is dragged from the piece's side.</summary>
    static (GridPoint, GridPoint)? FromAPiece(ScreenLook.BoardLook board, (GridPoint Cell, GridPoint Direction)? move) =>
        move is var (cell, direction) && direction != new GridPoint(0, 0) && PieceAt(board, cell) == null && PieceAt(board, cell + direction) != null
            ? (cell + direction, -direction)
            : move;

    /// <summary>The move a tutorial hint points at: two neighbouring cells are a swap, one cell a tap.</summary>
    static (GridPoint, GridPoint)? Hinted(ScreenLook.BoardLook board)
    {
        if (board.Hinted.Length == 1) return (new GridPoint(board.Hinted[0][0], board.Hinted[0][1]), new GridPoint(0, 0));
        if (board.Hinted.Length != 2) return null;
        var (a, b) = (new GridPoint(board.Hinted[0][0], board.Hinted[0][1]), new GridPoint(board.Hinted[1][0], board.Hinted[1][1]));
        return (a, b - a);
    }
}
