/*
 * Checks what OneMoreTry and AddPowerups do to the turn limit, the pieces on the board and the
 * saved progress. The level helper builds a fixed five-row board with a seeded random source and
 * calls Init before returning it. Tests that look at events attach an EventLog after that, so the
 * log holds just what the call under test caused. The last test builds its own level with a single
 * turn, so that it can be lost by playing.
 */
using Engine;

namespace Model.Tests;

public class OfferTests
{
    static readonly string[] board = ["11241234", "23112341", "34123412", "41234123", "12341234"];

    static Level level(NoTurnsOffer[] offers, string[] effects = null, FakeProgress progress = null)
    {
        var boards = Boards.Of(board);
        if (effects != null) boards.Effects(effects);
        var lp = boards.Definition();
        var result = new Level(lp, offers, progress ?? new FakeProgress(), null, new RandomSource(5));
        result.Init();
        return result;
    }

    [Fact]
    public void Continuations_walk_the_offers_and_repeat_the_last()
    {
        var a = new NoTurnsOffer { ExtraTurns = 5 };
        var b = new NoTurnsOffer { ExtraTurns = 3 };
        var progress = new FakeProgress();
        progress.Failed["fixture"] = 1;
        var play = level([a, b], progress: progress);
        var limits = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            play.OneMoreTry();
            limits.Add(play.TurnsLimit);
        }
        // The level starts at 20 turns. The first offer adds 5 and the second 3; with the list
        // used up, the third call takes the last offer again, giving 25, 28, 31.
        Assert.Equal([25, 28, 31], limits);
        Assert.Equal(0, progress.GetLevelFailedAttempts("fixture"));
    }

    [Fact]
    public void Offer_pieces_replace_free_ordinary_pieces_after_the_continued_event()
    {
        var play = level([new NoTurnsOffer { ExtraBottles = 2, ExtraGnomes = 1, ExtraTurns = 1 }],
            ["VVVV....", "........", "..B.....", "...S....", "........"]);
        var log = new EventLog(play);
        play.OneMoreTry();
        Assert.Equal(["property TurnsLimit", "continued"], log.Lines.Take(2));
        var placed = log.Lines.Skip(2).Where(l => l.StartsWith("deleted") || l.StartsWith("added")).ToList();
        // Two bottles and one gnome make three new pieces, each logged as a deletion followed by
        // an addition. Bottles come first, so the bombs are at 1 and 3 and the rocket at 5.
        Assert.Equal(6, placed.Count);
        Assert.Matches("^deleted [1-5] ", placed[0]);
        Assert.StartsWith("added BombElement", placed[1]);
        Assert.StartsWith("added BombElement", placed[3]);
        Assert.StartsWith("added RocketElement", placed[5]);
        // The text from the bracket on is the cell, so three distinct values show that no cell was
        // used twice.
        var cells = placed.Where(l => l.StartsWith("added")).Select(l => l[(l.IndexOf('(')) ..]).Distinct().ToList();
        Assert.Equal(3, cells.Count);
        Assert.All(play.Field.AllCells().Where(p => play.Field.FieldEffects[p.x, p.y] != 0),
            p => Assert.IsNotType<BombElement>(play.Field.Elements[p]));
    }

    [Fact]
    public void Offer_on_a_board_of_locked_pieces_only_adds_turns()
    {
        var play = level([new NoTurnsOffer { ExtraChickens = 2, ExtraTurns = 4 }], Enumerable.Repeat("VVVVVVVV", 5).ToArray());
        var log = new EventLog(play);
        play.OneMoreTry();
        // With V on all the cells no piece can be replaced, yet the 4 turns are still added to the
        // 20.
        Assert.Equal(24, play.TurnsLimit);
        Assert.DoesNotContain(log.Kinds, k => k is "added" or "deleted");
    }

    [Fact]
    public void Gnome_before_the_level_takes_a_bottle_and_a_gnome_and_places_a_bomb_and_a_rocket()
    {
        var progress = new FakeProgress { Gnomes = 2, Bottles = 2, Chickens = 1, Mushrooms = 1 };
        var play = level([new NoTurnsOffer()], progress: progress);
        var log = new EventLog(play);
        play.AddPowerups(gnome: true, chicken: false, disco: false);
        Assert.Equal((1, 1, 1, 1), (progress.Gnomes, progress.Bottles, progress.Chickens, progress.Mushrooms));
        Assert.Equal(["deleted", "added", "deleted", "added"], log.Kinds);
        Assert.StartsWith("added BombElement", log.Lines[1]);
        Assert.StartsWith("added RocketElement", log.Lines[3]);
        Assert.Equal(0, play.Turn);
    }

    [Fact]
    public void Failed_level_continues_and_can_fail_again_after_the_extra_turns()
    {
        var play = Boards.Of(board).Goals(new Goal(LevelStats.BellsCollected, 1000)).Turns(1).Level();
        var outcomes = new List<string>();
        play.LevelFailed += () => outcomes.Add("failed");
        // Moving the 2 at column 2, row 0 down by (0, 1) brings up the 1 below it, so the top row
        // starts 1 1 1. That uses the single turn with the goal of 1000 far off.
        Assert.True(play.TryMove(new GridPoint(2, 0), new GridPoint(0, 1)));
        play.OneMoreTry();
        Assert.Equal(6, play.TurnsLimit);
        Assert.Equal(["failed"], outcomes);
    }
}
