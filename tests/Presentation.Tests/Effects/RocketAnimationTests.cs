/*
 * Measures the timing and routes of rocket effects in seconds from the rig's next frame. A test
 * sends the CombinationActivatedMessage first, because it selects the state that handles the
 * deletions sent after it, then steps until idle and reads the times from a PieceWatch. The route
 * test skips the messages and asks RocketRoute directly.
 */
using Model;

namespace Presentation.Tests.Effects;

public sealed class RocketAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    /// <summary>
    /// Time from the activation until the wave leaves the rocket's own cell. A cell n steps away
    /// follows n / 10 seconds later.
    /// </summary>
    const float Wave = EffectsRig.TakeOffLength + 0.5f;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Pieces_on_the_rocket_line_start_their_removal_as_a_wave_a_tenth_of_a_second_per_cell()
    {
        var rocket = new RocketElement(new GridPoint(1, 0));
        var point = new GridPoint(3, 2);
        var cells = Enumerable.Range(0, 8).Select(x => new GridPoint(x, 2)).ToArray();
        // The rocket's own cell is left out, since the piece deleted there is the rocket itself.
        // Building this dictionary also fills watched through Deleting, so it must come before the
        // loop that sends the deletions.
        var pieces = cells.Where(c => c != point).ToDictionary(c => c, c => new PieceWatch(Deleting(c)));
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(rocket, point, cells)));
        foreach (var cell in pieces.Keys) rig.Send(new ElementDeletedMessage(watched[cell], cell, () => { }));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(3, 2, "gnome"), point, () => { }));

        rig.StepUntilIdle();

        // For x = 6, three cells from the rocket at x = 3, the removal is due at Wave + 0.3 s. It
        // may be seen up to one frame late because changes happen only on frames.
        float Removal(int x) => pieces[new GridPoint(x, 2)].Started("ElementDeletion").Value - start;
        foreach (var cell in pieces.Keys)
            Assert.InRange(Removal(cell.x) - (Wave + MathF.Abs(cell.x - point.x) / 10f), -1e-3f, Frame + 1e-3f);
        // Two cells away starts a tenth of a second after one cell away, by the rocket's speed of 10 cells per second.
        Assert.Equal(0.1f, Removal(5) - Removal(4), 0.034f);
        // Cells 4 and 2 lie one step to either side of the rocket, so the wave must reach both at
        // the same time.
        Assert.Equal(Removal(4), Removal(2), 3);
    }

    [Fact]
    public void A_rocket_reaching_a_bomb_starts_the_bomb_at_its_promised_delay_and_the_promise_is_taken()
    {
        var point = new GridPoint(0, 1);
        var bombCell = new GridPoint(2, 1);
        var bombPiece = EffectsRig.Piece(2, 1, "bomb");
        var bombWatch = new PieceWatch(bombPiece);
        var start = rig.NextFrame;
        // The bomb's cell is two steps from the rocket, which gives it a delay of 2 / 10 = 0.2 s
        // on top of Wave.
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new RocketElement(new GridPoint(1, 0)), point, new(0, 1), new(1, 1), bombCell, new(3, 1))));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(1, 1), new GridPoint(1, 1), () => { }));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(0, 1, "gnome"), point, () => { }));
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new BombElement(), bombCell, bombCell, new(2, 2))));

        // The delay is handed over while the bomb's combination is being received, before any
        // frame runs. The rocket's entry for that cell is gone afterwards.
        Assert.Equal(Wave + 0.2f, rig.Bomb.InitialDelay, 4);
        Assert.False(rig.Rocket.Delays.ContainsKey(bombCell));
        Assert.Same(rig.Bomb, rig.Controller.CurrentState);

        // The bomb piece is deleted only after its state has become current, so the bomb state
        // animates it, and its BombVanish must begin at the promised time.
        rig.Send(new ElementDeletedMessage(bombPiece, bombCell, () => { }));
        rig.StepUntilIdle();
        Assert.InRange(bombWatch.Started("BombVanish").Value - start - (Wave + 0.2f), -1e-3f, Frame + 1e-3f);
    }

    /// <summary>
    /// Flights read as start&gt;end, and each covers 15 cells, for instance from row 4 to row -11.
    /// Double adds one flight at a right angle; Triple adds the four neighbouring lines as well,
    /// which makes six.
    /// </summary>
    [Theory]
    [InlineData(RockectEffectState.Mode.Single, "(4, 4)>(4, -11)")]
    [InlineData(RockectEffectState.Mode.Double, "(4, 4)>(4, -11) (4, 4)>(-11, 4)")]
    [InlineData(RockectEffectState.Mode.Triple, "(4, 4)>(4, -11) (4, 4)>(-11, 4) (5, 4)>(5, -11) (3, 4)>(3, -11) (4, 5)>(-11, 5) (4, 3)>(-11, 3)")]
    public void Combos_add_spare_rockets_at_right_angles_and_on_the_neighbouring_lines(RockectEffectState.Mode mode, string flights)
    {
        var routes = RocketRoute.For(mode, new GridPoint(4, 4), new GridPoint(0, 1));

        Assert.Equal(flights, string.Join(" ", routes.Select(r => $"{r.From}>{r.To}")));
        // A flight that stays in its row uses gnome_left and one that changes rows uses gnome.
        Assert.All(routes, r => Assert.Equal(r.From.y == r.To.y ? "gnome_left" : "gnome", r.SpecialState));
    }

    [Theory]
    [InlineData("DoubleRocket", 2)]
    [InlineData("RocketBomb", 6)]
    public void A_combo_launches_its_spares_with_the_main_rocket_and_its_batch_ends_when_they_have_flown(string combo, int rockets)
    {
        var source = combo == "DoubleRocket" ? (BaseElement)new DoubleRocket() : new RocketBomb();
        var rocket = EffectsRig.Piece(4, 4, "gnome");
        var watch = new PieceWatch(rocket);
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(source, new GridPoint(4, 4), new GridPoint(4, 4))));
        rig.Send(new ElementDeletedMessage(rocket, new GridPoint(4, 4), () => { }));

        // The queue holds the main rocket and its spares together: 2 for DoubleRocket and 6 for
        // RocketBomb.
        Assert.Equal(rockets, rig.Controller.EffectsQueue.Count);
        var frames = rig.StepUntilIdle();

        // The vertical main rocket flies towards row -11 and is let go once it and its mirror trail have left the board.
        Assert.Equal((4f, -11f, false), (rocket.X, rocket.Y, rocket.Visibility));
        // RocketFly may not begin before the half-second wait and nine tenths of the take-off have
        // passed. A flight that never started gives null and fails as well.
        Assert.True(watch.FirstTime(s => s.AnimationName == "RocketFly") - start >= 0.5f + 0.9f * EffectsRig.TakeOffLength);
        Assert.InRange(frames * Frame, 0.5f + 0.9f * EffectsRig.TakeOffLength + 0.6f, 0.5f + EffectsRig.TakeOffLength + 1.5f);
    }

    /// <summary>
    /// Keeps the view model made for each cell, so that the deletion message carries the same
    /// instance the PieceWatch listens to.
    /// </summary>
    readonly Dictionary<GridPoint, ElementViewModel> watched = [];

    ElementViewModel Deleting(GridPoint cell) => watched[cell] = EffectsRig.Piece(cell.x, cell.y);
}
