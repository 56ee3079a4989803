/*
 * Checks how the scene becomes a sorted list of draw commands in screen units. The constructor
 * sets up a camera and registers a 200 by 100 picture, and Sprite builds renderers that use it.
 * Tests arrange objects, call BuildDrawList and compare the resulting commands. Small components
 * stand in for drawables that overlay, clip or throw. The last test compares the reused frame list
 * with a freshly built one.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Camera at the origin, size 5: 96 screen units per world unit.</summary>
public sealed class DrawListTests : EngineTest
{
    /// <summary>
    /// BuildDrawList needs the camera to turn world positions into screen units, and the registered
    /// size saves reading an art file.
    /// </summary>
    public DrawListTests()
    {
        new SceneObject("camera").AddComponent<Camera>();
        ArtCatalog.Register("test/box", new Vector2(200, 100));
    }

    static SpriteRenderer Sprite(string name, int order = 0, SceneObject parent = null)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("test/box");
        renderer.SortingOrder = order;
        return renderer;
    }

    sealed class Overlay : Component, IDrawable
    {
        public int Order { get; set; }

        public void CollectDraws(DrawList list, DrawContext context) =>
            list.Add(new DrawCommand { Kind = DrawKind.Rectangle, Text = Name, Layer = DrawLayer.Overlay, SortingOrder = Order, Sequence = context.TraversalIndex });
    }

    sealed class Clipper : Component, IClipper
    {
        public ScreenRect ClipRect { get; set; }
    }

    sealed class Broken : Component, IDrawable
    {
        public void CollectDraws(DrawList list, DrawContext context) => throw new InvalidOperationException("draw broke");
    }

    /// <summary>
    /// Sprites made here share one texture name, so tests tell them apart by alpha. Other kinds are
    /// labelled by their text.
    /// </summary>
    static string Label(DrawCommand c) => c.Kind == DrawKind.Sprite ? c.Color.A.ToString("0.##") : c.Text;

    /// <summary>
    /// The position (1, 2) lands at 270 + 96 = 366 and 480 - 192 = 288. Art counts 100 pixels to a
    /// world unit, so 200 by 100 at scale 2 by 1 is 4 by 1 units, or 384 by 96. The negative y
    /// scale becomes FlipY, and the size stays positive.
    /// </summary>
    [Fact]
    public void SpriteIsPlacedAndSizedInScreenUnits()
    {
        var renderer = Sprite("s");
        renderer.SceneObject.LocalPosition = new Vector2(1, 2);
        renderer.SceneObject.LocalScale = new Vector2(2, -1);
        renderer.SceneObject.LocalRotation = 30f;

        var command = Runtime.BuildDrawList().Single();

        Assert.Equal("test/box", command.TextureName);
        Assert.Equal(new Vector2(366, 288), command.Center);
        Assert.Equal(new Vector2(384, 96), command.Size);
        Assert.Equal(30f, command.Rotation);
        Assert.True(command.FlipY);
        Assert.False(command.FlipX);
    }

    [Fact]
    public void SizeOverrideReplacesTheArtSize()
    {
        Sprite("s").Size = new Vector2(1, 1);
        Assert.Equal(new Vector2(96, 96), Runtime.BuildDrawList().Single().Size);
    }

    /// <summary>
    /// Layer is compared first, so the overlay comes last despite its order of -10. Sprites b and c
    /// tie on order, and b was created first. A depth-first walk would have met c earlier, as a
    /// child of a.
    /// </summary>
    [Fact]
    public void CommandsSortByLayerThenSortingOrderThenCreation()
    {
        var overlayHolder = new SceneObject("ui");
        overlayHolder.AddComponent<Overlay>().Order = -10;
        var a = Sprite("a", order: 1);
        var b = Sprite("b", order: 0);
        var c = Sprite("c", order: 0, parent: a.SceneObject);
        a.Color = Color.White.WithAlpha(0.1f);
        b.Color = Color.White.WithAlpha(0.2f);
        c.Color = Color.White.WithAlpha(0.3f);

        var labels = Runtime.BuildDrawList().Select(Label);

        Assert.Equal(new[] { "0.2", "0.3", "0.1", "ui" }, labels);
    }

    [Fact]
    public void CommandsWithEqualKeysKeepTheOrderTheyWereAdded()
    {
        // Several commands from one drawable share layer, order and sequence (a 9-slice, a label's lines).
        var list = new DrawList();
        // Forty equal keys are enough to expose an unstable sort: List.Sort may keep short runs in
        // order by chance, but gives no such promise for equal items.
        var texts = Enumerable.Range(0, 40).Select(i => i.ToString()).ToList();
        foreach (var text in texts) list.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, SortingOrder = 3, Sequence = 7 });
        // Added last with a lower sequence, this one must move to the front, which shows that the
        // list really was sorted.
        list.Add(new DrawCommand { Kind = DrawKind.Text, Text = "first", SortingOrder = 3, Sequence = 6 });

        list.Sort();

        Assert.Equal(["first", .. texts], list.Select(c => c.Text));
    }

    /// <summary>
    /// The child's alpha is 0.5 * 0.5 * 0.8 = 0.2: both objects' opacities times its own colour. A
    /// disabled renderer and an inactive object give no command at all.
    /// </summary>
    [Fact]
    public void OpacityMultipliesDownTheHierarchyAndHiddenObjectsAreSkipped()
    {
        var parent = Sprite("parent");
        parent.SceneObject.Opacity = 0.5f;
        var child = Sprite("child", order: 1, parent: parent.SceneObject);
        child.SceneObject.Opacity = 0.5f;
        child.Color = new Color(1, 1, 1, 0.8f);
        Sprite("disabled").Enabled = false;
        Sprite("inactive").SceneObject.SetActive(false);

        var alphas = Runtime.BuildDrawList().Select(c => c.Color.A);

        Assert.Equal(new[] { 0.5f, 0.2f }, alphas);
    }

    /// <summary>
    /// ScreenRect takes x, y, width and height. The inner clip reaches from 100 to 500 but the
    /// outer one ends at 300, which leaves 200 by 200. A sprite with no clipper above it has a null
    /// clip.
    /// </summary>
    [Fact]
    public void ClippersClipTheirDescendantsAndNestedClipsIntersect()
    {
        var mask = new SceneObject("mask");
        mask.AddComponent<Clipper>().ClipRect = new ScreenRect(0, 0, 300, 300);
        Sprite("maskImage", parent: mask);
        var inner = new SceneObject("inner", mask);
        inner.AddComponent<Clipper>().ClipRect = new ScreenRect(100, 100, 400, 400);
        Sprite("deep", order: 1, parent: inner);
        Sprite("outside", order: 2);

        var clips = Runtime.BuildDrawList().Select(c => c.Clip).ToList();

        Assert.Equal(new ScreenRect?[] { new ScreenRect(0, 0, 300, 300), new ScreenRect(100, 100, 200, 200), null }, clips);
    }

    /// <summary>
    /// Three points give two segments, the second starting where the first ends. Width is in world
    /// units: 0.5 * 96 = 48.
    /// </summary>
    [Fact]
    public void LineRendererDrawsOneSegmentPerPairOfPoints()
    {
        var line = new SceneObject("path").AddComponent<LineRenderer>();
        line.Points = new List<Vector2> { new(0, 0), new(1, 0), new(1, 1) };
        line.Width = 0.5f;

        var segments = Runtime.BuildDrawList().ToList();

        Assert.All(segments, s => Assert.Equal(DrawKind.Line, s.Kind));
        Assert.Equal(new[] { (new Vector2(270, 480), new Vector2(366, 480)), (new Vector2(366, 480), new Vector2(366, 384)) },
            segments.Select(s => (s.Start, s.End)));
        Assert.Equal(48f, segments[0].LineWidth);
    }

    /// <summary>
    /// The broken object is created first, so its exception must be caught per drawable for the
    /// sprite after it to be drawn.
    /// </summary>
    [Fact]
    public void FailingDrawableIsLoggedAndTheRestIsDrawn()
    {
        new SceneObject("broken").AddComponent<Broken>();
        Sprite("fine");

        Assert.Single(Runtime.BuildDrawList());
        Assert.Contains(Errors, e => e.Contains("draw broke"));
    }

    /// <summary>
    /// The spark's colour is its own (0.5, 1, 1) times its tint (1, 1, 0.5) times the parent's tint
    /// (1, 0.5, 0.5), giving (0.5, 0.5, 0.25). Blend is set on each renderer.
    /// </summary>
    [Fact]
    public void AdditiveBlendingIsCarriedInTheDrawListAndTintsMultiplyDownTheHierarchy()
    {
        var glow = Sprite("glow", order: 2);
        glow.Blend = BlendMode.Additive;
        glow.SceneObject.Tint = new Color(1f, 0.5f, 0.5f);
        var spark = Sprite("spark", order: 3, parent: glow.SceneObject);
        spark.Blend = BlendMode.Additive;
        spark.Color = new Color(0.5f, 1f, 1f);
        spark.SceneObject.Tint = new Color(1f, 1f, 0.5f);
        Sprite("piece", order: 1);

        var drawn = Runtime.BuildDrawList().Select(c => (c.Blend, c.Color)).ToList();

        Assert.Equal(new[]
        {
            (BlendMode.Alpha, Color.White),
            (BlendMode.Additive, new Color(1f, 0.5f, 0.5f)),
            (BlendMode.Additive, new Color(0.5f, 0.5f, 0.25f)),
        }, drawn);
    }

    /// <summary>
    /// The first frame draws a flipped, half-transparent red sprite that the second frame lacks. If
    /// a reused command kept any of those values, its text would differ from the fresh list's.
    /// </summary>
    [Fact]
    public void The_frame_list_reuses_its_commands_and_draws_what_a_fresh_list_draws()
    {
        var flipped = Sprite("flipped", order: 3);
        flipped.FlipX = true;
        flipped.Color = new Color(1f, 0f, 0f, 0.5f);
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var label = new SceneObject("label", canvas).AddComponent<TextLabel>();
        label.Text = "hello";
        // ToList holds on to the first frame's commands, because the next call refills the frame
        // list.
        var first = Runtime.BuildFrameDrawList().ToList();

        flipped.SceneObject.SetActive(false);
        Sprite("plain", order: 1);
        label.Text = "again";
        var reused = Runtime.BuildFrameDrawList();

        Assert.Contains(reused, first.Contains);
        Assert.Equal(Runtime.BuildDrawList().Select(Fields), reused.Select(Fields));
    }

    /// <summary>
    /// Writes the fields out as text so that a leftover value in any of them shows up in the
    /// comparison. A new field on DrawCommand has to be added here unless its own text already
    /// contains it.
    /// </summary>
    static string Fields(DrawCommand c) =>
        $"{c} {c.Source} {c.Rotation} {c.Color} {c.Blend} {c.FlipX} {c.FlipY} {c.FontSize} {c.Alignment} {c.WrapWidth} {c.Start} {c.End} {c.LineWidth} {c.Clip}";
}
