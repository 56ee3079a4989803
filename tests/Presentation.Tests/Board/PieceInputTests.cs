/*
 * Checks how pointer movement over a piece becomes drag, tap and double-tap events. The tests
 * subscribe to the piece's events first, then press, move and release at screen points from
 * ScreenOf, and compare what was reported. Drag offsets are in screen units, while the reported
 * direction is a step of one cell.
 */
using System.Numerics;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class PieceInputTests : BoardTest
{
    public static TheoryData<float, float, int, int> Drags => new()
    {
        // screen offset (y down) -> board direction (rows grow down)
        { 40, 0, 1, 0 },
        { -40, 0, -1, 0 },
        { 0, -40, 0, -1 },
        { 0, 40, 0, 1 },
        { 30, 30, 1, 0 },
        { -30, -30, -1, 0 },
        { 10, -45, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void DragBeyondTheThresholdReportsTheDominantDirectionWithTiesHorizontal(float dx, float dy, int x, int y)
    {
        var reported = new List<(GridPoint, GridPoint)>();
        PieceAt(1, 1).OnDragged += (_, cell, direction) => reported.Add((cell, direction));

        Drag(1, 1, new Vector2(dx, dy));

        Assert.Equal([(new GridPoint(1, 1), new GridPoint(x, y))], reported);
    }

    [Fact]
    public void ShortDragReportsNothingAndAContinuedDragReportsAgain()
    {
        var reported = 0;
        PieceAt(1, 1).OnDragged += (_, _, _) => reported++;
        var start = ScreenOf(1, 1);

        Press(start);
        // 15 is below the drag threshold, so nothing is reported, but the press stays active for
        // the moves that follow.
        Pointer.Move(start + new Vector2(15, 0));
        Assert.Equal(0, reported);

        Pointer.Move(start + new Vector2(40, 0));
        Pointer.Move(start + new Vector2(80, 0));
        // The pointer is never released, so one press can report more than one drag.
        Assert.Equal(2, reported);
    }

    [Fact]
    public void APieceBetweenCellsReportsTheTruncatedCell()
    {
        var piece = PieceAt(1, 2);
        // 1.6 truncates to column 1, whereas rounding would give 2. The tap below aims at 1.6
        // because the view has moved there.
        piece.DataContext.X = 1.6f;
        Steps(1);
        var taps = new List<GridPoint>();
        piece.OnTapped += taps.Add;

        Tap(ScreenOf(1.6f, 2));

        Assert.Equal([new GridPoint(1, 2)], taps);
    }

    public static TheoryData<bool, float, bool> SecondPresses => new()
    {
        // first press released over the piece?, seconds until the second press, double tap?
        { true, 0.3f, true },
        { true, 0.7f, false },
        { false, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(SecondPresses))]
    public void ASecondPressSoonAfterATapIsADoubleTapInsteadOfATap(bool releasedOver, float after, bool doubleTap)
    {
        var piece = PieceAt(2, 2);
        var events = new List<string>();
        piece.OnTapped += _ => events.Add("tap");
        piece.OnDoubleTapped += (_, _) => events.Add("double");
        var at = ScreenOf(2, 2);

        Press(at);
        // A release 400 away is off the piece, so the press before it cannot begin a double tap.
        Release(releasedOver ? at : at + new Vector2(0, 400));
        StepSeconds(after);
        Press(at);

        // The second press is not released, yet its event is expected: taps are reported on
        // pressing, not on letting go.
        Assert.Equal(["tap", doubleTap ? "double" : "tap"], events);
    }
}
