using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Drawing;

/// <summary>
/// What the level screen costs to draw with the window's atlas layout: batches counted from the draw list
/// by the rule the backend draws by, at the window's usual scale, while a real 9 × 9 level cascades.
/// </summary>
public class LevelBatchTests : LevelScreenTest
{
    const int MostBatches = 12;

    // Effects draw their particles too: all of it must come from the atlases the level screen keeps on the GPU.
    [Fact]
    public void A_level_in_mid_cascade_draws_in_a_handful_of_batches_from_the_atlases_it_asks_for()
    {
        LevelLayout.Backdrop(new SceneObject("Backdrop"));
        Play(GameSession.Levels.Get("level 05"));
        var worst = 0;
        var groups = new HashSet<string>();
        for (var move = 0; move < 3; move++)
        {
            Assert.True(PlayFirstSwap(), "the board offers a move");
            Steps(1);
            Assert.True(Effects.IsEffectsLive, "the move starts a cascade");
            StepWhileEffectsLive(() =>
            {
                worst = Math.Max(worst, ArtAtlases.Batches(Runtime));
                groups.UnionWith(ArtAtlases.Groups(Runtime));
            });
        }
        Assert.InRange(worst, 1, MostBatches);
        Assert.Subset(ScreenArt.Of(LevelScene.Name).ToHashSet(), groups);
    }

    /// <summary>Plays the first matching swap of the board, scanning columns then rows.</summary>
    bool PlayFirstSwap()
    {
        var field = Level.Field;
        var detector = new CombinationController(field);
        for (var x = 0; x < field.Width; x++)
            for (var y = 0; y < field.Height; y++)
            {
                var right = !detector.CheckMoveForCombinations(x, y, x + 1, y).Empty;
                if (!right && detector.CheckMoveForCombinations(x, y, x, y + 1).Empty) continue;
                ViewModel.TryMove(new GridPoint(x, y), right ? new GridPoint(1, 0) : new GridPoint(0, 1));
                return true;
            }
        return false;
    }
}
