/*
 * Checks the balance chart in its two stages: Bars turns map sections and win rates into bar data
 * per area, and Draw turns that data into a list of draw commands. No picture is rendered; the
 * tests find labels, bars and marks in the list by kind, rotation and position. ZeroLine has to be
 * read first, because BarsOn recognises a bar by its lower edge lying on that height.
 */
using Engine;
using Model;

namespace Tools.Tests;

public class BalanceChartTests
{
    static LevelParameters Level(string name, LevelParameters easier = null) => new() { AssetName = name, EasierVersion = easier };

    /// <summary>
    /// With 100 runs the number won is also the win rate in percent, so 80 here is the 80 a bar
    /// shows.
    /// </summary>
    static LevelTestResult Result(string name, int won) => new(name, 20, 100, 100 - won, new Dictionary<int, int> { [10] = won }, 1, "");

    [Fact]
    public void Bars_follow_the_sections_leave_out_untested_levels_and_carry_the_easier_versions_rate()
    {
        var hard = Level("level 02", Level("level 02 easy"));
        // Level 04 gets no result below, which leaves the river without a tested level, so the
        // whole area must be missing from the bars.
        ChartSection[] sections = [new("tutorial", [Level("level 01"), hard]), new("forest", [Level("level 03")]), new("river", [Level("level 04")])];

        // The results come in a mixed order on purpose of the check: the bars must take their
        // order from the sections.
        var areas = BalanceChart.Bars(sections, [Result("level 02 easy", 80), Result("level 03", 70), Result("level 01", 90), Result("level 02", 40)]);

        Assert.Equal(["tutorial", "forest"], areas.Select(a => a.Area));
        Assert.Equal([new ChartBar("01", 90, false, null), new ChartBar("02", 40, true, 80)], areas[0].Bars);
        Assert.Equal([new ChartBar("03", 70, false, null)], areas[1].Bars);
    }

    [Fact]
    public void Each_bar_stands_at_its_rate_hard_levels_and_easier_versions_are_marked_and_areas_labelled()
    {
        IReadOnlyList<ChartBar> tutorial = [new("01", 90, false, null), new("02", 40, true, 80)];
        IReadOnlyList<ChartBar> forest = [new("03", 70, false, null)];

        var picture = BalanceChart.Draw([("tutorial", tutorial), ("forest", forest)], "Balance");

        var texts = picture.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Contains(texts, t => t.Text == "tutorial 01–02");
        Assert.Contains(texts, t => t.Text == "forest 03–03");
        var zero = ZeroLine(picture);
        var bars = BarsOn(picture, zero);
        Assert.Equal(3, bars.Count);
        // The first bar stands for 90 %, so its height divided by 0.9 is the height of 100 %, and
        // the test needs no knowledge of the chart's scale.
        var full = bars[0].Size.Y / 0.9f;
        Assert.Equal([0.9f, 0.4f, 0.7f], bars.Select(b => MathF.Round(b.Size.Y / full, 3)));
        Assert.NotEqual(bars[0].Color, bars[1].Color);
        Assert.Equal(bars[0].Color, bars[2].Color);
        // The easier version's 80 % is a square turned by 45 degrees above the hard level's bar.
        // Heights grow downwards, so its centre is the zero line minus 0.8 of the full height.
        var diamond = Assert.Single(picture, c => c.Kind == DrawKind.Rectangle && c.Rotation == 45 && c.Center.X == bars[1].Center.X);
        Assert.Equal(zero - 0.8f * full, diamond.Center.Y, 0.01f);
    }

    [Fact]
    public void The_level_named_for_highlighting_is_the_one_bar_framed_and_marked()
    {
        ChartSection[] sections = [new("tutorial", [Level("level 01"), Level("level 02")])];
        var rates = new Dictionary<string, double> { ["level 01"] = 90, ["level 02"] = 40 };

        var areas = BalanceChart.Bars(sections, rates, "level 02");
        var picture = BalanceChart.Draw(areas, "Balance");

        Assert.Equal([false, true], areas[0].Bars.Select(b => b.Highlighted));
        var framed = picture.Where(c => c.Kind == DrawKind.Line && c.LineWidth == 3).ToList();
        Assert.Equal(4, framed.Count);
        var bar = BarsOn(picture, ZeroLine(picture)).Last();
        // Each frame line's midpoint must lie within one bar width of the bar's centre, which ties
        // the frame to level 02.
        Assert.All(framed, l => Assert.InRange((l.Start.X + l.End.X) / 2, bar.Center.X - bar.Size.X, bar.Center.X + bar.Size.X));
        Assert.Single(picture, c => c.Kind == DrawKind.Rectangle && c.Rotation == 45 && c.Center.X == bar.Center.X);
    }

    /// <summary>The height of the chart's "0 %" label, where every bar stands.</summary>
    static float ZeroLine(DrawList picture) => picture.Single(c => c.Kind == DrawKind.Text && c.Text == "0 %").Center.Y;

    /// <summary>The upright rectangles standing on the zero line, left to right.</summary>
    static List<DrawCommand> BarsOn(DrawList picture, float zero) =>
        picture.Where(c => c.Kind == DrawKind.Rectangle && c.Rotation == 0 && Math.Abs(c.Center.Y + c.Size.Y / 2 - zero) < 0.01f)
            .OrderBy(c => c.Center.X).ToList();
}
