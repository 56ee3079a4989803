using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests;

/// <summary>Where the board's cells are in a screenshot, as the demo logged them: the middles of the first and last cell.</summary>
public sealed record BoardOnScreen(float FirstX, float FirstY, float Pitch, int Width, int Height)
{
    static readonly Regex Line = new(@"cell \(0, 0\) at \(([\d.]+), ([\d.]+)\), cell \((\d+), (\d+)\) at \(([\d.]+), ([\d.]+)\)");

    public static BoardOnScreen FromLog(string output)
    {
        var match = Line.Match(output);
        Assert.True(match.Success, $"the demo did not log where the board is:\n{output}");
        float Number(int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        var (lastCellX, lastX) = (int.Parse(match.Groups[3].Value), Number(5));
        return new BoardOnScreen(Number(1), Number(2), (lastX - Number(1)) / lastCellX, lastCellX + 1, int.Parse(match.Groups[4].Value) + 1);
    }

    /// <summary>The square of one cell in whole pixels.</summary>
    public PixelBox Cell(int x, int y)
    {
        var (left, top) = (FirstX + (x - 0.5f) * Pitch, FirstY + (y - 0.5f) * Pitch);
        return new PixelBox((int)left, (int)top, (int)(left + Pitch), (int)(top + Pitch));
    }

    public PixelBox Whole => new(Cell(0, 0).Left, Cell(0, 0).Top, Cell(Width - 1, Height - 1).Right, Cell(Width - 1, Height - 1).Bottom);
}
