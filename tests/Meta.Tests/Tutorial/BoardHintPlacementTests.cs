public sealed class BoardHintPlacementTests
{
    const float Height = 104f;

    /// <summary>Screen y down: top panel ends at 163, booster bar starts at 841.</summary>
    [Theory]
    // Hinted row near the top: below the board when there is room.
    [InlineData(300f, 700f, 340f, 400f, 770.5f)]
    // Hinted row near the bottom: above the board.
    [InlineData(300f, 700f, 600f, 660f, 231.5f)]
    // No room below: above even for a top row.
    [InlineData(280f, 740f, 320f, 390f, 221.5f)]
    // No room above: below even for a bottom row.
    [InlineData(160f, 700f, 600f, 660f, 770.5f)]
    // A nine-row board: no room with margins either side, but the bubble alone fits above, so it goes there.
    [InlineData(272f, 748f, 300f, 350f, 217.5f)]
    // No room either side, hinted row at the top: over the lower rows, clear of the booster bar.
    [InlineData(200f, 820f, 210f, 280f, 783f)]
    // ... unless the hinted rows reach down there: then just below them.
    [InlineData(200f, 820f, 210f, 760f, 818f)]
    public void Bubble_keeps_clear_of_the_board_and_the_hinted_cells(float boardTop, float boardBottom, float hintedTop, float hintedBottom, float expected)
    {
        var y = BoardHintPlacement.CentreY((163f, 841f), (boardTop, boardBottom), (hintedTop, hintedBottom), Height);

        Assert.Equal(expected, y, 0.01f);
        Assert.False(y + Height / 2f > hintedTop && y - Height / 2f < hintedBottom, "the bubble covers the hinted cells");
    }
}
