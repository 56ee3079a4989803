/*
 * Checks how a Level is set up from its definition: which version is played, the reward, the
 * counted goals and the random filling of the board. Version and reward tests call the Level
 * constructor directly with a FakeProgress or null, while goal and fill tests go through the
 * Boards builder. Random sources are given fixed seeds where the test builds them, so a failure
 * can be repeated.
 */
using Engine;

namespace Model.Tests;

public class SetUpTests
{
    /// <summary>
    /// Both definitions hold the same pieces, so tests tell them apart by name. The threshold is
    /// set on the given one, which is the one that points to the other.
    /// </summary>
    static LevelParameters chain(int attemptsToFail, out LevelParameters easier)
    {
        var given = Boards.Of("1213", "2134", "3452").Definition();
        easier = Boards.Of("1213", "2134", "3452").Definition();
        easier.AssetName = "easier";
        given.AttemptsToFail = attemptsToFail;
        given.EasierVersion = easier;
        return given;
    }

    /// <summary>
    /// With a threshold of 2, one failure keeps the given level and two switch to the easier one. A
    /// threshold of 0 turns switching off, even after five failures.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(0, 5, false)]
    public void Easier_version_is_played_after_enough_failures(int attemptsToFail, int failures, bool easierPlayed)
    {
        var given = chain(attemptsToFail, out _);
        var progress = new FakeProgress();
        progress.Failed["fixture"] = failures;
        var level = new Level(given, [], progress, null, new RandomSource(1));
        Assert.Equal(easierPlayed ? "easier" : "fixture", level.Name);
    }

    [Fact]
    public void Self_referencing_easier_version_stops_after_ten_steps_with_a_warning()
    {
        var given = chain(1, out _);
        // Three failures against a threshold of 1 make the definition qualify again at each step,
        // so following the link would never end without a step limit.
        given.EasierVersion = given;
        var progress = new FakeProgress();
        progress.Failed["fixture"] = 3;
        var warnings = new List<string>();
        Level level;
        // The warning is raised inside the constructor, so the capture has to surround that call.
        using (Log.Capture((_, m) => warnings.Add(m))) level = new Level(given, [], progress, null, new RandomSource(1));
        Assert.Same(given, level.Parameters);
        Assert.Contains("Recurcion in easier level detected! fixture", warnings);
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(30, 30)]
    public void Reward_defaults_to_fifty(int authored, int expected)
    {
        var definition = Boards.Of("12").Definition();
        definition.Reward = authored;
        Assert.Equal(expected, new Level(definition, [], null, null, new RandomSource(1)).Reward);
    }

    [Fact]
    public void Counted_goals_come_from_active_cells_and_are_written_into_the_definition()
    {
        var boards = Boards.Of("....", "....", "....", "....").Cells("....", "....", "....", "xxEA")
            .Effects("GG..", "G.S.", "G.V.", "GGGG")
            .Goals(new Goal(LevelStats.CellsCovered, 99), new Goal(LevelStats.StumpsRemoved, 0), new Goal(LevelStats.VineRemoved, 0), new Goal(LevelStats.BellsCollected, 7));
        var level = boards.Level();
        // The authored 99 and the two zeros are replaced by counts from the board, while the 7
        // bells, which cannot be counted there, stay as written.
        Assert.Equal([8, 1, 1, 7], level.Goals.Select(g => g.Target));
        // Level and definition share one goals object, so a definition used again already carries
        // the counted targets.
        Assert.Same(level.Parameters.Goals, level.Goals);
    }

    [Fact]
    public void Palette_weights_decide_how_often_each_type_is_drawn()
    {
        var generator = new SimpleRandomGenerator(new RandomSource(3));
        // Weights are relative, not probabilities: a lone entry of 0.2 is drawn all 50 times.
        SimpleElementParameters[] single = [new(SimpleElementType.Leaf, 0.2f)];
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(SimpleElementType.Leaf, generator.GetCell(single)));
        SimpleElementParameters[] weighted = [new(SimpleElementType.Bell, 1), new(SimpleElementType.Bean, 3)];
        var beans = Enumerable.Range(0, 4000).Count(_ => generator.GetCell(weighted) == SimpleElementType.Bean);
        // Weights 1 and 3 should give about 3000 beans to 1000 bells, a ratio of 3; the band
        // leaves room for random spread.
        Assert.InRange(beans / (double)(4000 - beans), 2.6, 3.4);
    }

    [Fact]
    public void Random_fill_keeps_given_pieces_skips_closed_cells_and_leaves_a_move_but_no_match()
    {
        var level = Boards.Of("1.......", "........", "........", "....D...", "........", "........")
            .Cells("........", "..x.....", "........", "........", ".....E..", "......A.")
            .Effects("........", "........", "...S....", "........", "........", "........").Level(seed: 11);
        var field = level.Field;
        Assert.Equal(SimpleElementType.Bell, ((SimpleElement)field.Elements[0, 0]).Type);
        Assert.IsType<DiscoElement>(field.Elements[4, 3]);
        // The four empty cells are the x at (2, 1), the S at (3, 2), the E at (5, 4) and the A at
        // (6, 5), written as column, row.
        Assert.Null(field.Elements[2, 1]);
        Assert.Null(field.Elements[3, 2]);
        Assert.Null(field.Elements[5, 4]);
        Assert.Null(field.Elements[6, 5]);
        var detector = new CombinationController(field);
        Assert.All(field.AllCells(), p => Assert.True(detector.DetectCombinationsFor(p.x, p.y).Empty));
        Assert.True(detector.IsAnyCombinationsPossible());
        Assert.All(level.ElementsQueue, q => Assert.Equal(12, q.Count));
        Assert.All(level.Stats.Values, v => Assert.Equal(0, v));
        Assert.Equal(10, level.Stats.Count);
    }

    [Fact]
    public void Impossible_fill_logs_and_keeps_the_last_attempt()
    {
        var errors = new List<string>();
        Level level;
        // With one piece type any full board contains matches, so no attempt can succeed; the
        // cells must still end up filled.
        using (Log.Capture((_, m) => errors.Add(m))) level = Boards.Of("....", "....").Palette(SimpleElementType.Bell).Level();
        Assert.Contains("Generation failed!", errors);
        Assert.All(level.Field.AllCells(), p => Assert.NotNull(level.Field.Elements[p]));
    }
}
