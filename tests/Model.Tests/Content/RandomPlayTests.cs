/*
 * Drives real Level objects with seeded pseudo-random actions, so a failing run can be repeated
 * from its seed. Both theories hand a level definition to play, which loops over act and checks
 * the level after each action. A shadow board and a copy of the statistics carry the expected
 * state from one action to the next.
 */
using Engine;

namespace Model.Tests;

/// <summary>
/// Plays many random legal actions and checks after each one that the level's events describe the board
/// exactly, that no piece stands where none may, that statistics never fall and that Turn counts accepted actions.
/// </summary>
public class RandomPlayTests
{
    const int ActionsPerLevel = 1000;

    static readonly GridPoint[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static TheoryData<string> LevelNames => [.. ContentLevels.Library().Levels.Select(l => l.AssetName)];

    /// <summary>
    /// The seed comes from the name's length and last character, so it is the same in each run; a
    /// name "ab" gives 2 * 31 + 98 = 160. At least 20 accepted actions are demanded, since the
    /// checks would prove little on a board that refuses nearly everything.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Random_play_on_a_content_level_keeps_the_invariants(string name) =>
        Assert.True(play(ContentLevels.Library().Get(name), seed: name.Length * 31 + name[^1]) >= 20, $"too few accepted moves on {name}");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Random_play_on_a_random_board_with_every_cell_kind_keeps_the_invariants(int seed) => play(RandomBoards.Make(seed), seed);

    /// <summary>The number of accepted actions.</summary>
    static int play(LevelParameters definition, int seed)
    {
        // The choice of actions and the level draw from separate sources, so a change in how many
        // numbers the level uses does not shift the numbers drawn here.
        var random = new RandomSource(seed);
        var level = new Level(definition, [new NoTurnsOffer { ExtraTurns = 5, ExtraBottles = 1, ExtraGnomes = 1, ExtraDiscoshrooms = 1 }],
            new FakeProgress(), null, new RandomSource(seed + 1));
        level.Init();
        var shadow = new ShadowBoard(level);
        // Running out of turns is answered with another try, so the loop can go on playing after a
        // failure.
        level.LevelFailed += level.OneMoreTry;
        var accepted = 0;
        var stats = new Dictionary<LevelStats, int>(level.Stats);
        for (var action = 0; action < ActionsPerLevel; action++)
        {
            if (act(level, random)) accepted++;
            Assert.Equal(accepted, level.Turn);
            shadow.AssertMatches();
            foreach (var (stat, value) in level.Stats) Assert.True(value >= stats[stat], $"{stat} fell in {definition.AssetName}");
            // A fresh copy is needed because the comparison is with the values before the next
            // action. The lookup above throws if a statistic appears that the previous copy lacks.
            stats = new Dictionary<LevelStats, int>(level.Stats);
        }
        return accepted;
    }

    /// <summary>A random swap that the board allows, sometimes a tap, sometimes the hint; now and then a booster.</summary>
    static bool act(Level level, RandomSource random)
    {
        var field = level.Field;
        var roll = random.Range(0, 20);
        if (roll == 0)
        {
            // A booster costs no turn, so this returns false and the caller then checks that Turn
            // stayed put.
            level.ActivateBooster(new LightningBooster(), new GridPoint(random.Range(0, field.Width), random.Range(0, field.Height)));
            return false;
        }
        if (roll < 8)
        {
            var hint = level.GetPossibleCombo();
            // Rolls 1 to 7 ask for the hint. If it is empty or has several cells, control falls
            // through and, as the roll is below 10, a random cell is tapped.
            if (!hint.Empty && hint.Cells.Count == 1) return level.TryActivate(hint.Point) || tryHintSwap(level, hint.Point);
        }
        var origin = new GridPoint(random.Range(0, field.Width), random.Range(0, field.Height));
        if (roll < 10) return level.TryActivate(origin);
        return level.TryMove(origin, Directions[random.Range(0, Directions.Length)]);
    }

    static bool tryHintSwap(Level level, GridPoint point)
    {
        // Stops at the first accepted swap, so one action adds at most one turn.
        foreach (var direction in Directions)
        {
            if (level.Field.IsCellCanMove(point + direction) && level.TryMove(point, direction)) return true;
        }
        return false;
    }
}
