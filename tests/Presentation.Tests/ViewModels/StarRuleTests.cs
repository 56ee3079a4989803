/*
 * Runs StarRule.For on one ending per row and compares the stars it returns.
 */
namespace Presentation.Tests.ViewModels;

public class StarRuleTests
{
    /// <summary>
    /// Rows sit on both sides of each step: 8 of 20 turns earns three stars and 7 two, 4 earns two
    /// and 3 one.
    /// </summary>
    public static TheoryData<int, int, bool, int> Wins => new()
    {
        // turns left, turns of the level, continued with bought turns?, stars
        { 20, 20, false, 3 },
        { 8, 20, false, 3 },
        { 7, 20, false, 2 },
        { 4, 20, false, 2 },
        { 3, 20, false, 1 },
        { 0, 20, false, 1 },
        { 19, 20, true, 1 },
        { 3, 5, false, 3 },
        { 1, 5, false, 2 },
        { -4, 20, false, 1 },
        { 0, 0, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void StarsFollowTheShareOfTurnsLeftAndAPaidContinueEarnsOne(int turnsLeft, int turnsGiven, bool continued, int stars) =>
        Assert.Equal(stars, StarRule.For(turnsLeft, turnsGiven, continued));
}
