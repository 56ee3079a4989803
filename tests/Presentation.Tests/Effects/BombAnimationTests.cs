/*
 * Plays bomb blasts on an EffectsRig and checks how pieces move, look and vanish. Each test sends
 * the combination, then the deletions of its cells, steps until idle and reads what a PieceWatch,
 * attached before the first step, recorded.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class BombAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void A_piece_of_the_blast_is_pushed_out_then_sucked_in_along_its_line_and_vanishes_as_it_would_pass_the_centre(int x, int y)
    {
        var bomb = new GridPoint(2, 3);
        var piece = EffectsRig.Piece(x, y);
        var watch = new PieceWatch(piece);
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new BombElement(), bomb, bomb, new GridPoint(x, y))));
        rig.Send(new ElementDeletedMessage(piece, new GridPoint(x, y), () => { }));

        rig.StepUntilIdle();

        var path = watch.Path();
        // Offsets in Y from the start, positive towards the bomb. From (0, 1) to (2, 3) both axes
        // differ by 2, so X must change as much as Y; from (2, 1) the factor is 0 and X must stay
        // put.
        var travelled = path.Select(p => p.Y - y).ToList();
        Assert.All(path, p => Assert.Equal((p.Y - y) * (bomb.x - x) / (bomb.y - y), p.X - x, 3));
        Assert.True(travelled.Min() < 0, "pushed away from the bomb first");
        Assert.True(travelled.Max() < bomb.y - y, "never shown past the centre");
        var lastStep = travelled[^1] - travelled[^2];
        // Each step is longer than the one before by Frame cells along the line, of which Heading
        // gives the Y share. One more such step has to reach the centre, otherwise the piece
        // vanished too early.
        var nextStep = lastStep + Frame * Heading(bomb.x - x, bomb.y - y);
        Assert.True(travelled[^1] + nextStep >= bomb.y - y, "vanishes in the step that would cross the centre");
        Assert.False(piece.Visibility);
        Assert.True(piece.Deleted);
    }

    [Theory]
    [InlineData("BombElement", "boom", "BombVanish", 0.5f)]
    [InlineData("DoubleBomb", "double_bomb", "BombVanish", 0.5f)]
    [InlineData("DoubleDisco", "double_disco", "", 1f)]
    public void The_centre_piece_bursts_with_the_effect_and_sound_of_its_kind(string kind, string effect, string clip, float seconds)
    {
        BaseElement source = kind switch { "BombElement" => new BombElement(), "DoubleBomb" => new DoubleBomb(), _ => new DoubleDisco() };
        // Each assignment yields the source it stores, so the array holds the state's own sounds
        // in the order asserted below.
        var sounds = new[] { rig.Bomb.BombSound = rig.Sound(), rig.Bomb.DoubleBombSound = rig.Sound(), rig.Bomb.DoubleDiscoSound = rig.Sound() };
        var centre = EffectsRig.Piece(2, 2, "bomb");
        var watch = new PieceWatch(centre);
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(source, new GridPoint(2, 2), new GridPoint(2, 2))));
        rig.Send(new ElementDeletedMessage(centre, new GridPoint(2, 2), () => { }));

        rig.Steps(2);
        Assert.Equal((effect, clip), (centre.Effect, centre.AnimationName));
        Assert.Equal([kind == "BombElement", kind == "DoubleBomb", kind == "DoubleDisco"], sounds.Select(s => s.IsPlaying));

        rig.StepUntilIdle();
        Assert.InRange(watch.Vanished.Value - start, seconds, seconds + 3 * Frame);
    }

    /// <summary>
    /// Y part of the unit vector: 1 for (0, 2), about 0.707 for (2, 2). A zero vector would give
    /// NaN.
    /// </summary>
    static float Heading(int dx, int dy) => dy / MathF.Sqrt(dx * dx + dy * dy);
}
