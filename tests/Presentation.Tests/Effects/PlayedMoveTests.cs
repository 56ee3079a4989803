/*
 * Each case pairs a board of four rows by four columns with one move to play on it. The theory
 * builds a rig from the rows, plays the move on the rig's level, steps frames until no animation
 * is left, and only then reads the turn counter and the pieces.
 */
using Model;

namespace Presentation.Tests.Effects;

/// <summary>Real moves of a small level, animated to the end: the board's view models must settle exactly where the model's pieces are.</summary>
public sealed class PlayedMoveTests
{
    /// <summary>
    /// A character's index in its string is x and the string's index is y. In the first case the A
    /// at (1, 1) goes up to (1, 0), so the top row ANAL becomes AAAL and matches.
    /// </summary>
    public static TheoryData<string, string[], Action<LevelViewModel>> Moves => new()
    {
        { "match of three", ["ANAL", "RABN", "LBRA", "NRLB"], vm => vm.TryMove(new GridPoint(1, 1), new GridPoint(0, -1)) },
        { "swap without match", ["ANAL", "RABN", "LBRA", "NRLB"], vm => vm.TryMove(new GridPoint(0, 3), new GridPoint(1, 0)) },
        { "tapped rocket", ["ANAL", "RrBN", "LBRA", "NRLB"], vm => vm.TryActivate(new GridPoint(1, 1)) },
        { "tapped bomb", ["ANAL", "RbBN", "LBRA", "NRLB"], vm => vm.TryActivate(new GridPoint(1, 1)) },
        { "tapped chicken", ["ANAL", "RcBN", "LBRA", "NRLB"], vm => vm.TryActivate(new GridPoint(1, 1)) },
        { "disco swapped with a piece", ["ANAL", "RdBN", "LBRA", "NRLB"], Swap },
        { "two rockets", ["ANAL", "RrrN", "LBRA", "NRLB"], Swap },
        { "rocket and bomb", ["ANAL", "RrbN", "LBRA", "NRLB"], Swap },
        { "rocket and chicken", ["ANAL", "RrcN", "LBRA", "NRLB"], Swap },
        { "rocket and disco", ["ANAL", "RrdN", "LBRA", "NRLB"], Swap },
        { "two bombs", ["ANAL", "RbbN", "LBRA", "NRLB"], Swap },
        { "bomb and chicken", ["ANAL", "RbcN", "LBRA", "NRLB"], Swap },
        { "bomb and disco", ["ANAL", "RbdN", "LBRA", "NRLB"], Swap },
        { "two chickens", ["ANAL", "RccN", "LBRA", "NRLB"], Swap },
        { "chicken and disco", ["ANAL", "RcdN", "LBRA", "NRLB"], Swap },
        { "two discos", ["ANAL", "RddN", "LBRA", "NRLB"], Swap },
    };

    /// <summary>Drags the piece at (1, 1) onto its right neighbour.</summary>
    static void Swap(LevelViewModel vm) => vm.TryMove(new GridPoint(1, 1), new GridPoint(1, 0));

    [Theory]
    [MemberData(nameof(Moves))]
    public void After_the_animation_every_piece_rests_visible_on_its_cell_and_the_board_is_full(string move, string[] rows, Action<LevelViewModel> play)
    {
        using var rig = new EffectsRig(rows);

        play(rig.Level);
        rig.StepUntilIdle(2000);

        // Only the swap that matches nothing leaves the counter at 20; each other case costs one
        // turn.
        Assert.Equal(move == "swap without match" ? 20 : 19, rig.Level.TurnsLeft);
        var pieces = rig.Level.Elements.ToList();
        Assert.True(pieces.Count == 16, $"{move}: {pieces.Count} pieces on a board of 16 cells");
        // Coordinates must equal their rounded values exactly, so a piece stopped at 2.999 fails.
        Assert.All(pieces, p => Assert.True(p.Visibility && !p.Deleted && p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y), $"{move}: piece at ({p.X}, {p.Y})"));
        // Two pieces resting on one cell would pass the checks above; sixteen distinct positions
        // rule that out.
        Assert.Equal(16, pieces.Select(p => (p.X, p.Y)).Distinct().Count());
    }
}
