/*
 * Checks how pointer input finds its target and turns into enter, press, drag and click events.
 * Tests place colliders or screen panels with Target or AddComponent, feed a gesture written as
 * text to Play, and compare the journal the handlers write to; others call Raycast directly. The
 * camera made in the constructor relates screen points to world colliders. Small nested components
 * stand for special cases, such as a handler for a single event or one that throws.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>Camera at the origin, size 5: 96 screen units per world unit, world (0,0) at screen (270,480).</summary>
public sealed class PointerRoutingTests : EngineTest
{
    static readonly Vector2 Center = new(270, 480);

    public PointerRoutingTests() => new SceneObject("camera").AddComponent<Camera>();

    /// <summary>
    /// The size is in world units, so a target of size 1 at the origin spans 96 screen units, from
    /// 222 to 318 in x. A null sorting order leaves the collider without one of its own.
    /// </summary>
    static SceneObject Target(string name, float size, SceneObject parent = null, int? sortingOrder = null)
    {
        var o = new SceneObject(name, parent);
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = new Vector2(size, size);
        collider.SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>
    /// Each step is a letter and a point: "d270,480" presses, "m" moves and "u" releases. The whole
    /// gesture is queued before the single frame runs, so several events are handled within one
    /// frame.
    /// </summary>
    void Play(string gesture)
    {
        foreach (var step in gesture.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step[1..].Split(',');
            var at = new Vector2(float.Parse(parts[0]), float.Parse(parts[1]));
            if (step[0] == 'd') Runtime.Input.PointerDown(at);
            if (step[0] == 'm') Runtime.Input.PointerMove(at);
            if (step[0] == 'u') Runtime.Input.PointerUp(at);
        }
        Steps(1);
    }

    string Journal => string.Join(" ", Probe.Journal);

    /// <summary>
    /// A move of (4, 2) still ends in a click, while one of 20 units becomes a drag and the click
    /// is dropped. The release in the third case is at another point than the last move, which adds
    /// a second Drag. A press that began on empty space gives the target neither Down nor Click.
    /// </summary>
    [Theory]
    [InlineData("d270,480 u270,480", "b.Enter b.Down b.Up b.Click")]
    [InlineData("d270,480 m274,482 u274,482", "b.Enter b.Down b.Up b.Click")]
    [InlineData("d270,480 m290,480 u270,480", "b.Enter b.Down b.BeginDrag b.Drag b.Drag b.Up b.EndDrag")]
    [InlineData("d270,480 m500,900 u500,900", "b.Enter b.Down b.Exit b.BeginDrag b.Drag b.Up b.EndDrag")]
    [InlineData("d10,10 m270,480 u270,480", "b.Enter")]
    [InlineData("m270,480 m10,10", "b.Enter b.Exit")]
    public void GesturesReachTheTargetAsPressDragAndClick(string gesture, string expected)
    {
        Target("b", 1f).AddComponent<PointerRecorder>();
        Play(gesture);
        Assert.Equal(expected, Journal);
    }

    /// <summary>
    /// The inner box ends at x = 318 and the outer one at 414, so 380 hits the outer alone. The
    /// press goes to one object and is not repeated on the parent.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, "inner.Down")]
    [InlineData(380f, 480f, "outer.Down")]
    public void InnermostColliderWins(float x, float y, string expected)
    {
        var outer = Target("outer", 3f);
        outer.AddComponent<PointerRecorder>();
        Target("inner", 1f, outer).AddComponent<PointerRecorder>();

        Play($"d{x},{y}");

        Assert.Contains(expected, Probe.Journal);
        Assert.Single(Probe.Journal, e => e.EndsWith(".Down"));
    }

    [Theory]
    [InlineData(5, null, "first")]
    [InlineData(null, null, "second")]
    [InlineData(null, 1, "second")]
    public void HigherSortingOrderThenNewerColliderWins(int? firstOrder, int? secondOrder, string expected)
    {
        Target("first", 1f, sortingOrder: firstOrder);
        Target("second", 1f, sortingOrder: secondOrder);
        Assert.Equal(expected, Runtime.Input.Raycast(Center).Name);
    }

    [Fact]
    public void SpriteSortingOrderRanksColliders()
    {
        // This piece is older than the cell and would lose a tie, so it wins through the sprite's
        // order alone, as its collider has none.
        Target("piece", 1f).AddComponent<SpriteRenderer>().SortingOrder = 2;
        Target("cell", 1f);
        Assert.Equal("piece", Runtime.Input.Raycast(Center).Name);
    }

    sealed class PressOnly : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Probe.Journal.Add($"{Name}.Down");
    }

    sealed class ClickOnly : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => Probe.Journal.Add($"{Name}.Click");
    }

    [Fact]
    public void ClickReachesTheClickHandlerUnderThePressEvenWhenAParentTakesThePress()
    {
        var board = Target("board", 4f);
        board.AddComponent<PressOnly>();
        // The piece is hit first but does not handle a press, so that goes up to the board. The
        // click is looked up from the piece again, not from the object that took the press.
        Target("piece", 1f, board).AddComponent<ClickOnly>();

        Play("d270,480 u270,480");

        Assert.Equal("board.Down piece.Click", Journal);
    }

    sealed class Panel : Component, IScreenRaycastTarget
    {
        public ScreenRect Rect { get; set; }
        public int RaycastSortingOrder { get; set; }
        public bool HitTestScreen(Vector2 screenPosition) => Rect.Contains(screenPosition);
    }

    [Fact]
    public void ScreenTargetsLieAboveWorldCollidersAndLaterOnesAboveEarlier()
    {
        // Even order 100 does not lift a world collider above a panel of order 0.
        Target("world", 2f, sortingOrder: 100);
        var back = new SceneObject("back").AddComponent<Panel>();
        back.Rect = new ScreenRect(0, 0, 540, 960);
        var front = new SceneObject("front").AddComponent<Panel>();
        front.Rect = new ScreenRect(200, 400, 100, 100);

        Assert.Equal("front", Runtime.Input.Raycast(Center).Name);
        Assert.Equal("back", Runtime.Input.Raycast(new Vector2(10, 10)).Name);
        // Between panels the sorting order counts before age, so the older one now wins where both
        // overlap.
        back.RaycastSortingOrder = 1;
        Assert.Equal("back", Runtime.Input.Raycast(Center).Name);
    }

    [Fact]
    public void DragEventsCarryPressPositionDeltaAndWorldPosition()
    {
        var recorder = Target("b", 1f).AddComponent<PointerRecorder>();
        Play("d270,480 m282,480 m282,432");

        var drag = recorder.Received.Last();
        Assert.Equal(new Vector2(270, 480), drag.PressScreenPosition);
        // The delta is measured from the previous move, not from the press. Screen y grows
        // downwards and world y upwards, so 432 is 48 / 96 = 0.5 above the origin, and x is 12 /
        // 96 = 0.125.
        Assert.Equal(new Vector2(0, -48), drag.Delta);
        Assert.Equal(new Vector2(0.125f, 0.5f), drag.WorldPosition);
        Assert.True(drag.IsDragging);
    }

    sealed class Exploding : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("handler broke");
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheGestureGoesOn()
    {
        var b = Target("b", 1f);
        // Added before the recorder on the same object, so the exception must not keep the press
        // from the component after it.
        b.AddComponent<Exploding>();
        b.AddComponent<PointerRecorder>();

        Play("d270,480 u270,480");

        Assert.Contains(Errors, e => e.Contains("handler broke"));
        Assert.Equal("b.Enter b.Down b.Up b.Click", Journal);
    }

    sealed class BrokenPanel : Component, IScreenRaycastTarget
    {
        public int RaycastSortingOrder => 0;
        public bool HitTestScreen(Vector2 screenPosition) => throw new InvalidOperationException("hit test broke");
    }

    [Fact]
    public void FailingHitTestLosesOnlyThatEvent()
    {
        var broken = new SceneObject("broken").AddComponent<BrokenPanel>();
        Target("b", 1f).AddComponent<PointerRecorder>();
        Play("d270,480");
        broken.Enabled = false;
        // The first release has no press to end, since that press was lost with the failed hit
        // test, and so it leaves nothing in the journal. The next press and release form a whole
        // click.
        Play("u270,480 d270,480 u270,480");

        Assert.Contains(Errors, e => e.Contains("hit test broke"));
        Assert.Equal("b.Enter b.Down b.Up b.Click", Journal);
    }

    [Fact]
    public void InactiveAndDestroyedObjectsAreNotHit()
    {
        var hidden = Target("hidden", 1f);
        var gone = Target("gone", 1f);
        hidden.SetActive(false);
        SceneObject.Destroy(gone);
        // The frame lets the destruction take effect before the raycast.
        Steps(1);
        Assert.Null(Runtime.Input.Raycast(Center));
    }
}
