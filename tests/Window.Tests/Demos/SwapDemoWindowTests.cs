namespace Window.Tests;

public class SwapDemoWindowTests
{
    /// <summary>A cell counts as changed when more than this share of its pixels differ.</summary>
    const float ChangedCell = 0.1f;

    /// <summary>Screen rows above this hold the turn counter and the goal count, which change with every move.</summary>
    const int BelowTopPanel = 190;

    /// <summary>
    /// Game time after the drag of the second shot. The swap, the match, the falls and the cascade they set off
    /// take about 2.5 s, longer on a busy machine; the hint starts to blink only 3 s after they end.
    /// </summary>
    const float After = 4.5f;

    [WindowFact]
    public void A_scripted_swap_changes_the_board_where_the_pieces_swapped_and_matched_and_nowhere_else()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-test-output", "swap-demo");
        var before = DemoShot.At(Path.Combine(folder, "before.png"), DemoDirector.DragAt - 0.1f, "--swap-demo");
        var after = DemoShot.At(Path.Combine(folder, "after.png"), DemoDirector.DragAt + After, "--swap-demo");

        DemoShot.TakeAll([before, after]);

        foreach (var shot in new[] { before, after }) Assert.True(shot.Written, $"{shot}: exit {shot.Run.ExitCode}\n{shot.Run.Output}");
        Assert.True(before.DragTime == null, $"the shot before the drag was taken after it:\n{before.Run.Output}");
        Assert.True(after.Run.Output.Contains("the drag was taken as a move"), after.Run.Output);
        Assert.True(after.RestTime != null, $"the board was still moving when the shot after the swap was taken:\n{after.Run.Output}");
        var board = BoardOnScreen.FromLog(after.Run.Output);
        var (first, second) = (before.Image, after.Image);
        var changed = ChangedCells(board, first, second);
        var script = DemoBoards.Swap();
        var target = script.From + script.Direction;
        // The dragged berry and the bean it swapped with, and the two berries above the bean's cell it lines up with.
        var expected = new[] { (script.From.x, script.From.y), (target.x, target.y), (target.x, target.y - 1), (target.x, target.y - 2) };
        Assert.True(expected.All(changed.Contains), $"unchanged swap or match cells; changed: {string.Join(' ', changed)}");
        Assert.True(changed.All(c => c.X == target.x || c == (script.From.x, script.From.y)), $"cells away from the swap changed: {string.Join(' ', changed)}");
        var outside = new PixelBox(0, BelowTopPanel, first.Width, first.Height).Pixels().Where(p => !board.Whole.Contains(p.X, p.Y));
        var changedOutside = outside.Count(p => first.Pixel(p.X, p.Y) != second.Pixel(p.X, p.Y));
        Assert.True(changedOutside == 0, $"{changedOutside} pixels around the board changed");
    }

    static List<(int X, int Y)> ChangedCells(BoardOnScreen board, PngImage a, PngImage b) =>
        Enumerable.Range(0, board.Height).SelectMany(y => Enumerable.Range(0, board.Width).Select(x => (x, y)))
            .Where(c => board.Cell(c.x, c.y).ChangedShare(a, b) > ChangedCell).ToList();
}
