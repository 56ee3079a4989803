/*
 * Checks how a piece's view follows its view model: the tests set properties such as SpecialState,
 * Effect or AnimationName, step a few frames, then read scene objects or the runtime's draw list.
 * A change is looked for only after at least one step. BoardTest supplies the board, the camera
 * and the stepping helpers. Some tests look at components directly, while those on order, bursts
 * and glows judge by what would be drawn, so they hold however the view arranges its children.
 */
using System.Numerics;
using Engine;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class ElementViewTests : BoardTest
{
    public static TheoryData<string, bool, bool, bool> Looks => new()
    {
        // special state, visible -> plain image drawn, bomb look shown
        { "", true, true, false },
        { "", false, false, false },
        { "bomb", true, false, true },
        { "bomb", false, false, false },
    };

    /// <summary>
    /// The state is set and stepped before the visibility, so the look is already up when the piece
    /// is hidden. That makes the last row meaningful: a bomb look that ignored Visibility would
    /// still be active there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void APowerPieceShowsItsLookInsteadOfItsImageAndHidesBoth(string special, bool visible, bool image, bool look)
    {
        var piece = PieceAt(2, 2);
        piece.DataContext.SpecialState = special;
        Steps(1);
        piece.DataContext.Visibility = visible;
        Steps(1);

        Assert.Equal(image, piece.Image.Enabled);
        Assert.Equal(look, piece.SceneObject.Find("bomb").ActiveSelf);
    }

    [Fact]
    public void NamingTheSameAnimationAgainRestartsIt()
    {
        var piece = PieceAt(1, 2);
        piece.DataContext.AnimationName = "ElementBounce";
        Steps(4);
        // Four frames of playing time; after a restart the clock has run for one frame only, so it
        // must read less than this. Had the equal name been ignored, it would read five frames.
        var played = piece.AnimationControl.StateTime;

        piece.DataContext.AnimationName = "ElementBounce";
        Steps(1);

        Assert.Equal("ElementBounce", piece.AnimationControl.CurrentState);
        Assert.True(piece.AnimationControl.StateTime < played);
    }

    [Fact]
    public void ABurstOutlivesThePieceThatLeftTheBoard()
    {
        var piece = PieceAt(0, 0);
        // Taken before the removal, since the view can no longer be asked for its place once the
        // piece is gone.
        var place = Camera.WorldToScreenPoint(piece.SceneObject.Position);
        piece.DataContext.Effect = "delete";
        Steps(1);
        Assert.True(piece.Effects.First(e => e.Name == "delete").Particle.IsAlive);

        ViewModel.Elements.Remove(piece.DataContext);
        Steps(2);

        // The burst is drawn in the same area, so the order range matters: it starts at the
        // pieces' own order and stops just below the particles, leaving cell backgrounds and the
        // burst out of the check.
        Assert.DoesNotContain(Runtime.BuildDrawList(), c => c.Center == place && c.SortingOrder is >= ElementView.PieceSortingOrder and < ParticleLooks.SortingOrder);
        Assert.Contains(Runtime.BuildDrawList(), c => c.SortingOrder == ParticleLooks.SortingOrder);
        StepSeconds(1.5f);
        Assert.DoesNotContain(Runtime.BuildDrawList(), c => c.SortingOrder == ParticleLooks.SortingOrder);
    }

    /// <summary>
    /// The rows fit 10 + raise for a plain image and 11 + raise for a look: 10 + 3 = 13, 11 + 3 =
    /// 14 and 11 + 1 = 12. A look therefore sits one above an image raised equally.
    /// </summary>
    [Theory]
    [InlineData("", 3, 13)]
    [InlineData("bomb", 3, 14)]
    [InlineData("chicken", 1, 12)]
    public void A_raised_piece_draws_its_image_or_its_power_look_above_the_others(string special, int raise, int order)
    {
        var piece = PieceAt(2, 2);
        piece.DataContext.SpecialState = special;
        piece.DataContext.RenderOrder = raise;
        Steps(1);

        var drawn = Runtime.BuildDrawList().Where(c => c.Kind == DrawKind.Sprite && c.Center == Camera.WorldToScreenPoint(piece.SceneObject.Position));

        // Several sprites can share the piece's centre, so only the topmost one is compared.
        Assert.Equal(order, drawn.Max(c => c.SortingOrder));
    }

    /// <summary>
    /// The first texture of a row must turn up in the burst; the others are merely allowed, so a
    /// burst that happens to lack one of them still passes.
    /// </summary>
    public static TheoryData<string, string[], BlendMode> Bursts => new()
    {
        { "", ["power/bits/berry_drupe", "power/bits/berry_sepal", "power/spark"], BlendMode.Alpha },
        { "bomb", ["power/spark", "power/star"], BlendMode.Additive },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_piece_bursts_into_bits_of_its_own_kind_and_a_power_piece_into_its_light(string special, string[] looks, BlendMode blend)
    {
        // Picked by texture because the berry bits belong to berries; First throws if the board
        // holds none.
        var berry = Field.Elements.Values.First(v => v.DataContext.Sprite?.TextureName == "pieces/berry");
        berry.DataContext.SpecialState = special;
        berry.DataContext.Effect = "delete";
        Steps(2);

        var burst = Runtime.BuildDrawList().Where(c => c.SortingOrder == ParticleLooks.SortingOrder).ToList();

        Assert.NotEmpty(burst);
        Assert.Subset(looks.ToHashSet(), burst.Select(c => c.TextureName).ToHashSet());
        Assert.Contains(looks[0], burst.Select(c => c.TextureName));
        Assert.All(burst, c => Assert.Equal(blend, c.Blend));
    }

    [Theory]
    [InlineData("boom")]
    [InlineData("double_bomb")]
    [InlineData("double_disco")]
    public void A_blast_flashes_and_rings_out_over_the_board_shakes_the_camera_and_clears_itself(string blast)
    {
        var piece = PieceAt(1, 1);
        piece.DataContext.Effect = blast;
        Steps(3);

        var glows = Runtime.BuildDrawList().Where(c => c.Blend == BlendMode.Additive).Select(c => c.TextureName).ToHashSet();
        Assert.Superset(new HashSet<string> { "power/flash", "power/shockwave", "power/spark" }, glows);
        Assert.True(Camera.GetComponent<CameraShake>() is { IsShaking: true }, "the camera does not shake");
        // Local positions can be compared because the piece and the blast are both children of the
        // field's object.
        Assert.Equal(piece.SceneObject.LocalPosition, Field.SceneObject.Find("Blast " + blast).LocalPosition);

        StepSeconds(1.5f);
        Assert.Null(Field.SceneObject.Find("Blast " + blast));
        // The comparison is exact, so a shake that ends with a small leftover offset fails here.
        Assert.Equal(Vector2.Zero, Camera.Center);
    }

    /// <summary>
    /// The lean is 18 degrees times the vertical share of the direction, mirrored when she faces
    /// left: (0, -1) gives 18, and (-0.6, 0.8) gives 18 × 0.8 = 14.4 with the flip. Level flight
    /// gives 0 either way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(-1f, 0f, true, 0f)]
    [InlineData(0f, -1f, false, 18f)]
    [InlineData(-0.6f, 0.8f, true, 14.4f)]
    public void A_flying_hen_stays_upright_faces_her_way_leans_into_it_and_beats_her_wings(float dx, float dy, bool flipped, float lean)
    {
        var piece = PieceAt(2, 1);
        piece.DataContext.SpecialState = "chicken";
        Steps(1);
        piece.DataContext.Rotation = ChickenAim.Rotation(dx, dy);
        piece.DataContext.AnimationName = PowerClips.ChickenFlyName;
        var hen = piece.SceneObject.Find("chicken").GetComponent<SpriteRenderer>();
        var frames = new HashSet<string>();

        // Eight frames must cover both wing positions. The set is compared for equality, so a
        // third texture during the flight would fail too.
        for (var i = 0; i < 8; i++)
        {
            Steps(1);
            frames.Add(hen.Sprite.TextureName);
        }

        Assert.Equal(lean, hen.SceneObject.Rotation, 2);
        Assert.Equal(flipped, hen.FlipX);
        Assert.Equal(new HashSet<string> { "power/chicken_fly_up", "power/chicken_fly_down" }, frames);
        // Leaving the flight clip must put the resting texture back within a frame, or she would
        // keep a wing frame through the next animation.
        piece.DataContext.AnimationName = "ElementDeletion";
        Steps(1);
        Assert.Equal("power/chicken", hen.Sprite.TextureName);
    }
}
