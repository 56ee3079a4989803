/*
 * Checks that a template pool gives a returned copy back in its built state and does not keep a
 * copy whose parts have changed. The static Card template supplies a root with a probe, a picture
 * and an animator, plus an inactive badge; each test takes a copy onto the board, alters it,
 * returns it and looks at what the pool hands out next. Probe.Journal is shared by all probes, so
 * it is emptied just before the calls whose order is being measured.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TemplatePoolTests : EngineTest
{
    /// <summary>
    /// The sorting orders 5 and 6 let a test pick the root's or the badge's draw command out of the
    /// list. The clip scales from 1 to 3, so a few steps of it leave a scale that a reset has to
    /// undo.
    /// </summary>
    static readonly Template Card = new("card", root =>
    {
        root.AddComponent<Probe>();
        Picture(root, 5);
        var badge = new SceneObject("badge", root);
        Picture(badge, 6);
        badge.SetActive(false);
        root.AddComponent<Animator>().AddState(new AnimationClip("grow", 1f).Key(AnimatedProperty.ScaleX, 1f, 3f));
    });

    readonly SceneObject board = new("board");
    readonly TemplatePool pool;

    public TemplatePoolTests()
    {
        new SceneObject("camera").AddComponent<Camera>();
        ArtCatalog.Register("test/box", new Vector2(100, 100));
        pool = new TemplatePool(Card, board);
    }

    static SpriteRenderer Picture(SceneObject o, int order)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("test/box");
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void AReturnedCopyComesBackAsBuiltAndTakesTheDrawAndUpdateOrderOfANewOne()
    {
        var card = pool.Take(board);
        Steps(1);
        card.LocalPosition = new Vector2(2, 1);
        card.Opacity = 0.3f;
        card.Tint = Color.FromHex("#ff0000");
        card.GetComponent<SpriteRenderer>().Color = Color.FromHex("#00ff00");
        card.Find("badge").SetActive(true);
        card.GetComponent<Animator>().Play("grow");
        Steps(3);
        var later = new SceneObject("later", board) { LocalPosition = new Vector2(-1, 0) };
        later.AddComponent<Probe>();
        Picture(later, 5);

        pool.Return(card);
        // The badge was switched on above, so order 6 would be in the list if the returned copy
        // were still drawn.
        Assert.DoesNotContain(Runtime.BuildDrawList(), c => c.SortingOrder == 6);
        Probe.Journal.Clear();
        var again = pool.Take(board);
        Steps(1);

        Assert.Same(card, again);
        Assert.Equal((Vector2.Zero, Vector2.One, 1f, Color.White), (again.LocalPosition, again.LocalScale, again.Opacity, again.Tint));
        Assert.False(again.Find("badge").ActiveSelf);
        Assert.Null(again.GetComponent<Animator>().CurrentState);
        Assert.Equal(Color.White, again.GetComponent<SpriteRenderer>().Color);
        var camera = Camera.MainOrDefault;
        // Both pictures share order 5, so only their place in the tie separates them: the reused
        // card must come after the object made while it was in use, as a new card would.
        Assert.Equal(
            [camera.WorldToScreenPoint(later.Position), camera.WorldToScreenPoint(again.Position)],
            Runtime.BuildDrawList().Where(c => c.SortingOrder == 5).Select(c => c.Center));
        // The later object was added after the last step, so its Start is still due and runs in
        // the same step as the card's second Start.
        Assert.Equal(
            ["card.OnEnable", "later.Start", "card.Start", "later.Update", "card.Update"],
            Probe.Journal.Where(e => !e.EndsWith("LateUpdate")));
    }

    public static TheoryData<string> Changes => new() { "part moved away", "part added" };

    [Theory, MemberData(nameof(Changes))]
    public void ACopyThatLostOrGainedAPartIsDestroyedInsteadOfKept(string change)
    {
        var card = pool.Take(board);
        if (change == "part moved away") card.Find("badge").SetParent(board);
        else new SceneObject("extra", card);

        pool.Return(card);
        Steps(1);

        Assert.True(card.IsDestroyed);
        Assert.Equal(0, pool.FreeCount);
        Assert.NotSame(card, pool.Take(board));
    }
}
