/*
 * Turns measured win rates into a list of draw commands for a fixed-size chart. Bars first joins
 * the map sections with the rates by level name, and Draw then lays the result out, giving each
 * bar an equal slot across the plot. Commands are added from back to front: paper, bands and grid,
 * bars, threshold lines, legend. Heights go through Y, which maps percent to pixels, and the small
 * factories at the end build the commands from centres and sizes. Draw needs at least one bar in
 * each area, which Bars ensures by dropping empty ones.
 */
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The balance chart as a picture in pixels (y down): one bar per level in map order, hard levels and their easier
/// versions marked, the target band shaded and the map areas labelled. Drawing it into a file is the backend's job.
/// </summary>
public static class BalanceChart
{
    /// <summary>
    /// The margins leave a plot of 1340 by 520 pixels. The right one holds the threshold names, the
    /// bottom one the bar labels and the legend, so shrinking either cuts into that text.
    /// </summary>
    public const int Width = 1600, Height = 760;
    const float Left = 90, Right = 170, Top = 110, Bottom = 130;
    const float PlotWidth = Width - Left - Right, PlotHeight = Height - Top - Bottom;

    static readonly Color Ink = Color.FromHex("#4a3426"), Grid = Color.FromHex("#d9cfc4"), Paper = Color.FromHex("#fffaf2");
    static readonly Color BandColor = Color.FromHex("#cfe8b8"), HardBandColor = Color.FromHex("#f6dcb4");
    static readonly Color Bar = Color.FromHex("#7cbf5a"), HardBar = Color.FromHex("#e0833a"), Easier = Color.FromHex("#3f7fc9");

    /// <summary>The bars of every tested level of the sections, with the rates measured for them; untested levels are left out.</summary>
    public static IReadOnlyList<(string Area, IReadOnlyList<ChartBar> Bars)> Bars(IEnumerable<ChartSection> sections, IEnumerable<LevelTestResult> results) =>
        Bars(sections, results.ToDictionary(r => r.AssetName, r => r.WinRate), null);

    /// <summary>The bars of the levels of the sections that have a win rate in percent; the level named <paramref name="highlighted"/> is marked.</summary>
    public static IReadOnlyList<(string Area, IReadOnlyList<ChartBar> Bars)> Bars(IEnumerable<ChartSection> sections, IReadOnlyDictionary<string, double> rate, string highlighted)
    {
        // A level counts as hard when it has an easier version, whether or not that version was
        // measured; without a rate for it, EasierRate stays null and no marker is drawn. Sections
        // left with no bars are dropped because DrawArea reads the first and last bar. A null
        // highlighted name marks nothing.
        return sections
            .Select(s => (s.Name, (IReadOnlyList<ChartBar>)s.Levels.Where(l => rate.ContainsKey(l.AssetName)).Select(l => new ChartBar(
                l.AssetName.Replace("level ", ""), rate[l.AssetName], l.EasierVersion != null,
                l.EasierVersion != null && rate.TryGetValue(l.EasierVersion.AssetName, out var easier) ? easier : null,
                l.AssetName == highlighted)).ToList()))
            .Where(s => s.Item2.Count > 0)
            .ToList();
    }

    public static DrawList Draw(IReadOnlyList<(string Area, IReadOnlyList<ChartBar> Bars)> areas, string title)
    {
        var picture = new DrawList();
        picture.Add(Rect(new Vector2(Width / 2f, Height / 2f), new Vector2(Width, Height), Paper));
        picture.Add(Text(title, new Vector2(Width / 2f, 34), 26, Ink));
        DrawBands(picture);
        var count = areas.Sum(a => a.Bars.Count);
        // Forty bars get 33.5 pixels each; with no bars the full width stands in, which avoids
        // dividing by zero, and the chart shows just its frame.
        var slot = count == 0 ? PlotWidth : PlotWidth / count;
        // Counts bars across areas, so each area starts in the slot after the previous one's last
        // bar.
        var index = 0;
        foreach (var (area, bars) in areas)
        {
            DrawArea(picture, area, bars, index, slot);
            index += bars.Count;
        }
        DrawThresholds(picture);
        DrawLegend(picture);
        return picture;
    }

    static void DrawBands(DrawList picture)
    {
        picture.Add(Band(BalanceRules.Lowest, 100, BandColor));
        // Painted over the lower part of the target band, so it must come second; the first colour
        // stays visible only above HardAtMost.
        picture.Add(Band(BalanceRules.Lowest, BalanceRules.HardAtMost, HardBandColor));
        for (var percent = 0; percent <= 100; percent += 10)
        {
            picture.Add(Line(new Vector2(Left, Y(percent)), new Vector2(Width - Right, Y(percent)), 1, Grid));
            picture.Add(Text($"{percent} %", new Vector2(Left - 40, Y(percent)), 15, Ink, TextAlignment.Right, 70));
        }
    }

    /// <summary>Drawn over the bars, with their names in the right margin.</summary>
    static void DrawThresholds(DrawList picture)
    {
        foreach (var (percent, name) in new[] { (BalanceRules.GentleAtLeast, "gentle start"), (BalanceRules.EasierAtLeast, "easier version"), (BalanceRules.HardAtMost, "hard"), (BalanceRules.Lowest, "lowest") })
        {
            picture.Add(Line(new Vector2(Left, Y(percent)), new Vector2(Width - Right, Y(percent)), 2, Ink.WithAlpha(0.45f)));
            // The text box is 160 wide and centred 88 right of the plot, so left-aligned names
            // start 8 pixels from its edge.
            picture.Add(Text($"{name} {percent.ToString(CultureInfo.InvariantCulture)} %", new Vector2(Width - Right + 8 + 80, Y(percent)), 14, Ink, TextAlignment.Left, 160));
        }
    }

    static void DrawArea(DrawList picture, string area, IReadOnlyList<ChartBar> bars, int first, float slot)
    {
        var start = Left + first * slot;
        var end = start + bars.Count * slot;
        picture.Add(Line(new Vector2(start, Top - 30), new Vector2(start, Y(0)), 2, Ink));
        picture.Add(Text($"{area} {bars[0].Label}–{bars[^1].Label}", new Vector2((start + end) / 2f, Top - 18), 18, Ink));
        // Adding 0.5 puts each bar in the middle of its slot.
        for (var i = 0; i < bars.Count; i++) DrawBar(picture, bars[i], start + (i + 0.5f) * slot, slot);
    }

    static void DrawBar(DrawList picture, ChartBar bar, float x, float slot)
    {
        var top = Y(bar.WinRate);
        // Rectangles are placed by centre: a rate of 75 % has its top at 240 and the base at 630,
        // giving a height of 390 centred on 435.
        picture.Add(Rect(new Vector2(x, (top + Y(0)) / 2f), new Vector2(slot * 0.7f, Y(0) - top), bar.Hard ? HardBar : Bar));
        picture.Add(Text(bar.Label, new Vector2(x, Y(0) + 14), 12, Ink));
        if (bar.Highlighted) DrawHighlight(picture, x, top, slot);
        // Only null ends here; a measured rate of 0 % still gets its line and diamond.
        if (bar.EasierRate is not { } easier) return;
        picture.Add(Line(new Vector2(x, top), new Vector2(x, Y(easier)), 2, Easier));
        picture.Add(Diamond(new Vector2(x, Y(easier)), Math.Min(slot * 0.55f, 14), Easier));
    }

    /// <summary>A frame round the bar and a marker above it, in the ink colour so it reads over either band.</summary>
    static void DrawHighlight(DrawList picture, float x, float top, float slot)
    {
        // The frame is wider than the bar, 0.9 of a slot against 0.7. The minimum of 6 takes over
        // when slots fall below about 13 pixels, at roughly a hundred bars.
        var half = Math.Max(slot * 0.45f, 6f);
        // The lower edge stays 2 pixels under the base line, clear of the bar's label, which is
        // centred 14 under it.
        var (left, right, up, down) = (x - half, x + half, top - 6, Y(0) + 2);
        picture.Add(Line(new Vector2(left, up), new Vector2(right, up), 3, Ink));
        picture.Add(Line(new Vector2(right, up), new Vector2(right, down), 3, Ink));
        picture.Add(Line(new Vector2(right, down), new Vector2(left, down), 3, Ink));
        picture.Add(Line(new Vector2(left, down), new Vector2(left, up), 3, Ink));
        picture.Add(Diamond(new Vector2(x, up - 14), 12, Ink));
    }

    static void DrawLegend(DrawList picture)
    {
        var y = Height - 50f;
        var x = Left;
        foreach (var (color, name, diamond) in new[]
        {
            (Bar, "level", false), (HardBar, "hard level", false), (Easier, "its easier version", true),
            (BandColor, $"target band {BalanceRules.Lowest}–100 %", false), (HardBandColor, $"hard band {BalanceRules.Lowest}–{BalanceRules.HardAtMost} %", false),
        })
        {
            picture.Add(diamond ? Diamond(new Vector2(x + 9, y), 14, color) : Rect(new Vector2(x + 9, y), new Vector2(18, 18), color));
            picture.Add(Text(name, new Vector2(x + 28 + 100, y), 16, Ink, TextAlignment.Left, 200));
            x += 250;
        }
    }

    /// <summary>
    /// Pixels grow downwards, so higher rates give smaller values: 100 % is 110, 55 % is 344 and 0
    /// % is 630. Rates outside 0 to 100 are not clamped and land outside the plot.
    /// </summary>
    static float Y(double percent) => (float)(Top + PlotHeight * (1 - percent / 100));

    /// <summary>
    /// Expects from to be the lower percentage; swapped, the height would come out negative.
    /// </summary>
    static DrawCommand Band(double from, double to, Color color) =>
        Rect(new Vector2(Left + PlotWidth / 2f, (Y(from) + Y(to)) / 2f), new Vector2(PlotWidth, Y(from) - Y(to)), color);

    static DrawCommand Rect(Vector2 center, Vector2 size, Color color) =>
        new() { Kind = DrawKind.Rectangle, Center = center, Size = size, Color = color };

    /// <summary>
    /// The side is measured before the turn, so a side of 14 spans about 20 pixels from corner to
    /// corner.
    /// </summary>
    static DrawCommand Diamond(Vector2 center, float side, Color color) =>
        new() { Kind = DrawKind.Rectangle, Center = center, Size = new Vector2(side, side), Rotation = 45, Color = color };

    static DrawCommand Line(Vector2 from, Vector2 to, float width, Color color) =>
        new() { Kind = DrawKind.Line, Start = from, End = to, LineWidth = width, Color = color };

    /// <summary>
    /// The centre is that of the text box, not of the words: with left or right alignment the text
    /// starts or ends half the width away from it.
    /// </summary>
    static DrawCommand Text(string text, Vector2 center, float size, Color color, TextAlignment alignment = TextAlignment.Center, float width = 400) =>
        new() { Kind = DrawKind.Text, Text = text, Center = center, Size = new Vector2(width, size * 1.4f), FontSize = size, Color = color, Alignment = alignment };
}
