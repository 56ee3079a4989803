namespace Presentation.Tests.Screen;

public class ShownGoalCountsTests
{
    readonly ShownGoalCounts counts = new();
    readonly ElementViewModel[] pieces = Enumerable.Range(0, 4).Select(_ => new ElementViewModel()).ToArray();

    [Fact]
    public void ANumberHoldsUntilItsIconsLandAndThenStepsDownToTheLevelsCount()
    {
        counts.Reset([5, 2]);
        counts.Owe(pieces[0], 0);
        counts.Owe(pieces[0], 0);
        counts.Owe(pieces[1], 0);
        counts.Sync(0, 3);
        counts.Sync(1, 1);

        Assert.Equal(5, counts[0]);
        Assert.Equal(1, counts[1]);
        Assert.True(counts.Land(pieces[1]));
        Assert.Equal(4, counts[0]);
        Assert.False(counts.Land(pieces[2]));
        Assert.True(counts.Land(pieces[0]));
        Assert.Equal(3, counts[0]);
        Assert.False(counts.HasOwed);
    }

    public static TheoryData<int, int, int> Settling => new()
    {
        // owed icons, icons that land, shown at the end (the level's count is 4, down from 7)
        { 3, 3, 4 },
        { 5, 5, 4 },
        { 3, 1, 4 },
    };

    /// <summary>More icons than the level counted never push the number below it; icons that never land give way once nothing animates.</summary>
    [Theory]
    [MemberData(nameof(Settling))]
    public void TheNumberEndsOnTheLevelsCount(int owed, int landing, int shown)
    {
        counts.Reset([7]);
        var flying = Enumerable.Range(0, owed).Select(_ => new ElementViewModel()).ToArray();
        foreach (var piece in flying) counts.Owe(piece, 0);
        counts.Sync(0, 4);
        foreach (var piece in flying.Take(landing)) counts.Land(piece);
        counts.Settle();

        Assert.Equal(shown, counts[0]);
    }
}
