/*
 * Plays board effects by sending level messages over the bus, as a move would, to a field view and
 * an effects controller built on a runtime of their own. A Fire helper sends the combination and
 * then the deletions; the tests step frames and inspect the field's children or the draw list.
 * Pieces leave the level only when the callback inside a deletion message runs, so the piece list
 * shows whether the effects have finished their work.
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Effects;

/// <summary>The authored effects rig on a real board view: trails, rays and temporary pieces appear on the board and are cleared.</summary>
public sealed class BoardEffectsTests : IDisposable
{
    readonly EngineRuntime runtime = new();
    readonly List<string> warnings = [];
    readonly IDisposable capture;
    readonly FieldView field;
    readonly EffectsQueueController controller;
    readonly LevelViewModel level;

    public BoardEffectsTests()
    {
        // Capturing starts before anything is built, so warnings raised while the rig is put
        // together count too. Any level other than Info is kept.
        capture = Log.Capture((logLevel, text) =>
        {
            if (logLevel != LogLevel.Info) warnings.Add(text);
        });
        new SceneObject("Camera").AddComponent<Camera>();
        var clips = PieceClips.All();
        field = BoardBuilder.Create(new SceneObject("Level"), clips);
        controller = EffectsBuilder.Create(field.SceneObject.Parent, clips, field, null, null);
        level = MeadowLevel();
        field.SetDataContext(level);
        // One frame lets the new objects start before a test sends its first message.
        runtime.Step(EffectsRig.Frame);
    }

    public void Dispose() => capture.Dispose();

    [Fact]
    public void A_double_rocket_drags_two_trails_per_rocket_and_flies_a_temporary_spare_that_is_cleared_afterwards()
    {
        var cell = FireDoubleRocket();

        Steps(40);
        // Two rockets with two trails each.
        Assert.Equal(4, Trails().Count);
        // The spare is a view whose piece the field does not list: it exists for the effect only
        // and is not part of the level.
        var spare = Assert.Single(PieceViews(), v => !field.Elements.ContainsKey(v.DataContext));
        Assert.Equal("gnome_left", spare.DataContext.SpecialState);
        Assert.True(spare.DataContext.X < cell.x, "the spare flies towards smaller columns");

        while (controller.IsEffectsLive) Steps(1);
        // One more frame after the effects end, so that objects destroyed in the last one have
        // left the board.
        Steps(1);
        Assert.Empty(Trails());
        Assert.DoesNotContain(PieceViews(), v => v.DataContext == null || v.DataContext.SpecialState == "gnome_left");
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_spare_rocket_is_drawn_only_once_it_flies_so_the_rocket_cell_never_shows_two_rockets()
    {
        // Fetched before firing, because the index points at another piece once the rocket has
        // been removed.
        var rocket = level.Elements[5];
        FireDoubleRocket();
        var drawnBeforeFlight = new List<int>();

        // Samples once per frame until the rocket's flight clip begins. The second condition ends
        // the loop if the effects finish without a flight.
        for (Steps(1); rocket.AnimationName != "RocketFly" && controller.IsEffectsLive; Steps(1)) drawnBeforeFlight.Add(SideRocketsDrawn());
        Steps(2);

        // Guards the next check, which would pass on an empty list.
        Assert.True(drawnBeforeFlight.Count > 15, $"the fuse and take-off lasted only {drawnBeforeFlight.Count} frames");
        Assert.All(drawnBeforeFlight, count => Assert.Equal(0, count));
        Assert.Equal(1, SideRocketsDrawn());
    }

    [Fact]
    public void A_disco_sends_one_ray_per_target_from_its_cell_and_the_rays_are_gone_when_the_targets_are()
    {
        FireDisco();

        // The rays leave at nine tenths of the wind-up, and RaysOut allows four frames beyond
        // that.
        Steps(RaysOut);
        Assert.Equal(2, field.SceneObject.Children.Count(c => c.Name == "DiscoRay"));

        while (controller.IsEffectsLive) Steps(1);
        Steps(1);
        Assert.DoesNotContain(field.SceneObject.Children, c => c.Name == "DiscoRay");
        // Of the 16 pieces the disco and its two targets are gone; 16 - 3 = 13.
        Assert.Equal(13, level.Elements.Count);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Disco_rays_shine_in_the_colour_of_their_targets_head_for_them_and_leave_sparks_where_they_strike()
    {
        var targets = FireDisco();
        var strikes = new HashSet<SceneObject>();

        Steps(RaysOut);
        var rays = field.SceneObject.Children.Where(c => c.Name == "DiscoRay").ToList();
        while (controller.IsEffectsLive)
        {
            Steps(1);
            // Sparks may come and go at different frames, so they are gathered over the whole run.
            // The set keeps one that lives for several frames from being counted twice.
            strikes.UnionWith(field.SceneObject.Children.Where(c => c.Name == "DiscoHit"));
        }

        // Compared in sequence, so the rays must also stand in the order of their targets.
        Assert.Equal(targets.Select(t => (PieceLight.Of(t.Piece), field.GetDirection(GridPoint.Zero, t.Cell))), rays.Select(r => (r.Tint, r.LocalRotation)));
        // White is the untinted colour; a target whose light was white would let an uncoloured ray
        // pass.
        Assert.All(targets, t => Assert.NotEqual(Color.White, PieceLight.Of(t.Piece)));
        // A set promises no order, so both sides are sorted by X. The targets lie in columns 1 and
        // 3, which makes that order unambiguous.
        Assert.Equal(
            targets.Select(t => (field.GetPosition(t.Cell.x, t.Cell.y).X, PieceLight.Of(t.Piece))).OrderBy(h => h.X),
            strikes.Select(h => (h.LocalPosition.X, h.Tint)).OrderBy(h => h.X));
    }

    [Fact]
    public void A_level_left_while_rockets_fly_takes_their_trails_and_spare_off_the_board()
    {
        FireDoubleRocket();
        Steps(40);
        Assert.NotEmpty(Trails());

        var next = MeadowLevel();
        field.SetDataContext(next);
        Steps(1);

        Assert.False(controller.IsEffectsLive);
        Assert.Empty(Trails());
        // A leftover spare would make this 17.
        Assert.Equal(16, PieceViews().Count);
        Assert.All(PieceViews(), v => Assert.Contains(v.DataContext, next.Elements));
    }

    static LevelViewModel MeadowLevel() =>
        new LevelViewModel(TestLevels.Start(TestLevels.Definition(TestLevels.Meadow)), TestLevels.Config(), new Game(TestLevels.Offers));

    /// <summary>Sends a double rocket's combination and the deletion of the rocket on its cell; returns the cell.</summary>
    GridPoint FireDoubleRocket()
    {
        // The combination goes first and the deletion second, the same order as in FireDisco. The
        // rocket stays in the level until the deletion's callback is run.
        var rocket = level.Elements[5];
        rocket.SpecialState = "gnome";
        var cell = new GridPoint((int)rocket.X, (int)rocket.Y);
        var sender = new BusSender();
        sender.Send(new CombinationActivatedMessage(EffectsRig.Combo(new DoubleRocket(), cell, cell)));
        sender.Send(new ElementDeletedMessage(rocket, cell, () => level.Elements.Remove(rocket)));
        return cell;
    }

    /// <summary>Frames from a disco's start until its rays are on the way.</summary>
    static int RaysOut => (int)(PowerClips.DiscoWindUpLength * 0.9f * 30) + 4;

    /// <summary>Fires a disco from the board's corner at two pieces; returns the targets.</summary>
    List<(GridPoint Cell, ElementViewModel Piece)> FireDisco()
    {
        // The messages below name GridPoint.Zero as the disco's cell, so the first element has to
        // be the piece on that corner.
        var disco = level.Elements[0];
        disco.SpecialState = "disco";
        var source = new DiscoElement();
        source.SetElement(new SimpleElement(SimpleElementType.Berry));
        GridPoint[] cells = [new(1, 1), new(3, 3)];
        var sender = new BusSender();
        sender.Send(new CombinationActivatedMessage(EffectsRig.Combo(source, GridPoint.Zero, [GridPoint.Zero, .. cells])));
        sender.Send(new ElementDeletedMessage(disco, GridPoint.Zero, () => level.Elements.Remove(disco)));
        // ToList looks the pieces up now, while they are all on the board; a lazy query would
        // search again after some had been removed.
        var targets = cells.Select(t => (t, level.Elements.First(e => (int)e.X == t.x && (int)e.Y == t.y))).ToList();
        foreach (var (cell, piece) in targets) sender.Send(new ElementDeletedMessage(piece, cell, () => level.Elements.Remove(piece)));
        return targets;
    }

    /// <summary>
    /// Counts what is drawn, not the views that exist, so a spare that is present but hidden adds
    /// nothing.
    /// </summary>
    int SideRocketsDrawn() => runtime.BuildDrawList().Count(c => c.TextureName == "power/rocket_h");

    List<SceneObject> Trails() => field.SceneObject.Children.Where(c => c.Name == "RocketTrail").ToList();

    List<ElementView> PieceViews() => field.SceneObject.Children.Select(c => c.GetComponent<ElementView>()).Where(v => v != null).ToList();

    void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(EffectsRig.Frame);
    }
}
