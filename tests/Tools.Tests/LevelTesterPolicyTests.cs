using Engine;
using Model;

namespace Tools.Tests;

public class LevelTesterPolicyTests
{
    // Diagonal stripes of four kinds hold no match; (0,0) and (1,2) are beans so that swapping
    // (0,0) with (1,0) lines up three beans in column 1.
    static readonly string[] StripesWithBeanMove =
    [
        "naallr",
        "anlran",
        "lnrnal",
        "lranlr",
        "ranlra",
        "Vnlran",
    ];

    [Fact]
    public void Scan_records_an_off_goal_match_and_fires_the_rocket_further_down_the_column()
    {
        using var fixture = new TesterFixture(TesterBoards.Level(StripesWithBeanMove, new Goal(LevelStats.BellsCollected, 50)));
        var level = fixture.StartRun();
        Assert.False(new CombinationController(level.Field).CheckMoveForCombinations(0, 0, 1, 0).Empty);
        var fired = new List<BaseElement>();
        level.CombinationActivated += c => fired.Add(c.SourceElement);

        fixture.Tester.makeTurn();

        Assert.Equal(1, level.Turn);
        Assert.IsType<RocketElement>(fired[0]);
    }

    [Fact]
    public void A_goal_kind_swap_found_first_is_played_before_a_rocket()
    {
        var rows = (string[])StripesWithBeanMove.Clone();
        using var fixture = new TesterFixture(TesterBoards.Level(rows, new Goal(LevelStats.BeansCollected, 50)));
        var level = fixture.StartRun();
        var moved = new List<GridPoint>();
        level.ElementMoved += (_, e) => moved.Add(e.OldPos);

        fixture.Tester.makeTurn();

        Assert.Equal(1, level.Turn);
        Assert.Equal(new GridPoint(0, 0), moved[0]);
    }

    public static TheoryData<string[], int, int, float> StumpDistances => new()
    {
        // Stump straight to the right, three cells away.
        { [".....", ".s...", "....."], 4, 1, 3f },
        // One step up is found in the first, smallest square.
        { ["..s..", ".....", "....."], 2, 1, 1f },
        // The square reaches one step further to the negative side: the diagonal up-left
        // stump (1.41) is found before the nearer one straight to the right.
        { ["s....", "..s..", "....."], 1, 1, MathF.Sqrt(2) },
        // No stump at all.
        { [".....", ".....", "....."], 2, 1, 100f },
    };

    [Theory]
    [MemberData(nameof(StumpDistances))]
    public void Distance_to_an_effect_follows_the_growing_square(string[] effects, int x, int y, float expected)
    {
        var rows = effects.Select(r => new string('.', r.Length)).ToArray();
        using var fixture = new TesterFixture(TesterBoards.Level(rows, new Goal(LevelStats.StumpsRemoved, 1), effects: TesterBoards.Effects(effects)));
        fixture.StartRun();

        Assert.Equal(expected, fixture.Tester.getDistanceToEffect(FieldEffect.Stump, new GridPoint(x, y)), 4);
    }

    [Theory]
    [InlineData(1, 4, 2f)]    // the item above, two columns over
    [InlineData(3, 4, 0f)]    // straight above
    [InlineData(3, 0, 100f)]  // an item in the same row does not count
    public void Distance_to_a_delivery_is_the_column_distance_to_an_item_above(int x, int y, float expected)
    {
        string[] rows = ["arnPl", "nlarn", "lrnla", "ranlr", "anlra"];
        using var fixture = new TesterFixture(TesterBoards.Level(rows, new Goal(LevelStats.DeliveredItems, 1)));
        fixture.StartRun();

        Assert.Equal(expected, fixture.Tester.getDistanceToDelivery(new GridPoint(x, y)));
    }

    [Fact]
    public void Grass_border_is_an_uncovered_cell_beside_grass()
    {
        string[] effects = ["gg...", "gg...", "....."];
        var rows = effects.Select(r => new string('.', r.Length)).ToArray();
        using var fixture = new TesterFixture(TesterBoards.Level(rows, new Goal(LevelStats.CellsCovered, 1), effects: TesterBoards.Effects(effects)));
        fixture.StartRun();

        Assert.Equal(2f, fixture.Tester.getDistanceToEffectBorder(new GridPoint(4, 1)));
        Assert.Equal(1f, fixture.Tester.getDistanceToEffectBorder(new GridPoint(1, 1)));
    }
}
