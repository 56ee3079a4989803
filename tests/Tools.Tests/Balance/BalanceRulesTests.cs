/*
 * Holds the measured win rates against fixed limits; no level is played here, so an edited level
 * shows its effect only once the table holds new rates. The levels and the table are read once
 * into static fields and joined by AssetName, and a level without a row makes Rate throw. Most
 * rules walk MapOrder, which strings the areas' levels together as the map does.
 */
using Model;

namespace Tools.Tests;

/// <summary>
/// The difficulty curve the level set promises, checked on the measured table in map order: every level winnable in
/// the band, gentle area starts, hard levels about one in five with an easier version, a sawtooth between them and a
/// river harder than the forest. The table itself is checked against the files by <see cref="ContentBalanceTests"/>.
/// </summary>
public class BalanceRulesTests
{
    /// <summary>
    /// Win rates in percent; the next two limits are differences in percentage points.
    /// </summary>
    const double Lowest = 30, HardAtMost = 55, EasierAtLeast = 65, GentleAtLeast = 80;
    const double ReliefAfterHard = 10, GentleStep = 20;
    const int MostLevelsBetweenHard = 8;

    static readonly IReadOnlyList<LevelParameters> all = LevelLibrary.Load().Levels;
    /// <summary>
    /// Two rows for the same level would make ToDictionary throw, which fails the whole class.
    /// </summary>
    static readonly Dictionary<string, double> rate = BalanceRow.Load().Rows.ToDictionary(r => r.Level, r => r.WinRate);

    static IReadOnlyList<LevelParameters> AreaLevels(MapArea area) => MapScenes.LevelsOf(area, all);

    static List<LevelParameters> MapOrder() => MapScenes.Areas.SelectMany(AreaLevels).ToList();

    static bool IsHard(LevelParameters level) => level.EasierVersion != null;

    static double Rate(LevelParameters level) => rate[level.AssetName];

    [Fact]
    public void Every_level_and_easier_version_is_won_by_the_bot_between_30_and_100_percent()
    {
        var outside = all.Where(l => Rate(l) is < Lowest or > 100).Select(l => $"{l.AssetName} {Rate(l)}");
        Assert.Empty(outside);
    }

    [Fact]
    public void The_first_two_levels_of_each_area_are_gentle()
    {
        var starts = MapScenes.Areas.SelectMany(a => AreaLevels(a).Take(2)).ToList();
        // An area with fewer than two levels would shorten the list, so the count is checked
        // before the rates.
        Assert.Equal(2 * MapScenes.Areas.Length, starts.Count);
        Assert.Empty(starts.Where(l => Rate(l) < GentleAtLeast).Select(l => $"{l.AssetName} {Rate(l)}"));
    }

    [Fact]
    public void A_level_is_hard_exactly_when_it_has_an_easier_version_the_failure_rule_switches_to()
    {
        foreach (var level in MapOrder())
        {
            // The comparison with the limit binds tighter than ==, so both sides are truth values:
            // 55 % without an easier version fails, and so does 56 % with one.
            Assert.True(IsHard(level) == Rate(level) <= HardAtMost,
                $"{level.AssetName} wins {Rate(level)} %: a level at {HardAtMost} % or less is hard and needs an easier version, and only it");
            if (!IsHard(level)) continue;
            Assert.True(level.AttemptsToFail > 0, $"{level.AssetName} never switches to its easier version");
            Assert.True(Rate(level.EasierVersion) >= EasierAtLeast, $"{level.EasierVersion.AssetName} wins only {Rate(level.EasierVersion)} %");
            Assert.False(IsHard(level.EasierVersion), $"{level.EasierVersion.AssetName} has an easier version of its own");
        }
    }

    [Fact]
    public void About_one_map_level_in_five_is_hard()
    {
        var levels = MapOrder();
        var hard = levels.Count(IsHard);
        // Whole-number division sets the range: 40 levels allow 6 to 10 hard ones.
        Assert.InRange(hard, levels.Count / 6, levels.Count / 4);
    }

    [Fact]
    public void Between_hard_levels_the_curve_rises_and_falls_gently()
    {
        var levels = MapOrder();
        // Index of the last hard level met in the loop, or -1 while there is none and no stretch
        // can be measured.
        var sinceHard = -1;
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, level) = (levels[i - 1], levels[i]);
            var step = Rate(level) - Rate(before);
            // After a hard level at 50 % the next plain one needs at least 60 %. A drop into a
            // hard level has no limit, and neither has a step between plain levels of different
            // areas.
            if (IsHard(before) && !IsHard(level))
                Assert.True(step >= ReliefAfterHard, $"{level.AssetName} after the hard {before.AssetName} rises only {step:0.0} points");
            else if (!IsHard(before) && !IsHard(level) && sameArea(before, level))
                Assert.True(Math.Abs(step) <= GentleStep, $"{before.AssetName} to {level.AssetName} jumps {step:0.0} points");
            if (IsHard(level))
            {
                // Counts the levels strictly between two hard ones: indexes 4 and 13 leave 8,
                // which passes, while 4 and 14 leave 9 and fail.
                Assert.True(sinceHard < 0 || i - sinceHard - 1 <= MostLevelsBetweenHard, $"{level.AssetName}: too long a stretch without a hard level");
                sinceHard = i;
            }
        }
    }

    [Fact]
    public void The_river_is_harder_on_average_than_the_forest()
    {
        double mean(string area) => AreaLevels(MapScenes.Areas.Single(a => a.Name == area)).Average(Rate);
        Assert.True(mean("river") < mean("forest"), $"river {mean("river"):0.0} % against forest {mean("forest"):0.0} %");
    }

    [Fact]
    public void Every_map_level_has_a_name_of_its_own()
    {
        var twice = MapOrder().GroupBy(l => l.Name).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    /// <summary>
    /// Finds the one area holding a's number and asks it about b's. A name without a number counts
    /// as 0, and Single throws unless exactly one area holds a's number.
    /// </summary>
    static bool sameArea(LevelParameters a, LevelParameters b) =>
        MapScenes.Areas.Single(area => area.Holds(MapArea.NumberOf(a.AssetName) ?? 0)).Holds(MapArea.NumberOf(b.AssetName) ?? 0);
}
