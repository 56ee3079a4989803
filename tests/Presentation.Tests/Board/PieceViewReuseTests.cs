/*
 * Plays up to twelve moves on a real level screen and compares recycled piece views with newly
 * built ones. A change of the piece list queues a pair whenever a known view shows another piece;
 * the per-frame callback compares the pair one frame later and destroys the fresh copy.
 */
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class PieceViewReuseTests : LevelScreenTest
{
    /// <summary>Three kinds refill it, so moves cascade and make power pieces, whose bursts, looks and flights dirty the views.</summary>
    static readonly string[] Board =
    [
        "LBRLNBA",
        "BLLBLLR",
        "LLRNABR",
        "LNNRARB",
        "BLABLRB",
        "LBLLBLL",
        "LNLLBRB",
    ];

    [Fact]
    public void PieceViewsOfRemovedPiecesComeBackForNewPiecesLookingLikeFreshOnes()
    {
        Play(TestLevels.Definition(Board, turns: 40));
        var field = View.FieldView;
        var shown = field.Elements.ToDictionary(p => p.Value, p => p.Key);
        var pairs = new List<(ElementView Reused, ElementView Fresh)>();
        ViewModel.Elements.CollectionChanged += _ =>
        {
            foreach (var (piece, view) in field.Elements)
            {
                // A view not seen before is only remembered. One that showed another piece has
                // been reused, so a fresh view of the same new piece is built as its yardstick.
                if (shown.TryGetValue(view, out var before) && before != piece) pairs.Add((view, field.CreatePieceObjectFor(piece)));
                shown[view] = piece;
            }
        };
        var reused = 0;
        // Compared a frame after the swap, once both have had their start.
        var started = new List<(ElementView Reused, ElementView Fresh)>();

        for (var move = 0; move < 12 && PlayAMove(); move++)
        {
            StepWhileEffectsLive(() =>
            {
                foreach (var (old, fresh) in started)
                {
                    ViewFingerprint.AssertAlike(fresh.SceneObject, old.SceneObject);
                    Engine.SceneObject.Destroy(fresh.SceneObject);
                }
                reused += started.Count;
                // The spread copies the list, so clearing pairs leaves the ones waiting for the
                // next frame intact.
                started = [.. pairs];
                pairs.Clear();
            });
        }

        // Without this, a run that reused nothing would pass with no comparison made.
        Assert.True(reused > 20, $"only {reused} piece views were reused");
    }

    /// <summary>Fires the first power piece, else plays the first swap that matches, columns then rows.</summary>
    bool PlayAMove()
    {
        var detector = new CombinationController(Level.Field);
        for (var x = 0; x < Level.Field.Width; x++)
        {
            for (var y = 0; y < Level.Field.Height; y++)
            {
                var at = new GridPoint(x, y);
                if (detector.IsActivationPossible(x, y)) return Do(() => ViewModel.TryActivate(at));
                // At the last column x + 1 lies outside the field, so this relies on the check
                // answering Empty there; the row below works likewise.
                if (!detector.CheckMoveForCombinations(x, y, x + 1, y).Empty) return Do(() => ViewModel.TryMove(at, new GridPoint(1, 0)));
                if (!detector.CheckMoveForCombinations(x, y, x, y + 1).Empty) return Do(() => ViewModel.TryMove(at, new GridPoint(0, 1)));
            }
        }
        return false;
    }

    /// <summary>
    /// The one frame lets the move's effects start before the caller loops while they are live.
    /// Returning true lets PlayAMove leave its scan in a single expression.
    /// </summary>
    bool Do(Action move)
    {
        move();
        Steps(1);
        return true;
    }
}
