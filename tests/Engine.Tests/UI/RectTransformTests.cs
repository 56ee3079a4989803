/*
 * Pins down the geometry of RectTransform: anchors, pivot, offset and size delta give a rectangle
 * inside the parent, and the parent's scale then shrinks or grows it. Each test builds a small
 * tree under the fixture's canvas, sets fields and reads back screen rectangles, with y growing
 * downwards. The last test goes the other way and sets a position from which the fields must
 * follow.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>Child of a 200 x 100 panel whose top-left is at (100, 200).</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 50f, 20f, 175f, 240f, 50f, 20f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 50f, 20f, 110f, 205f, 50f, 20f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -5f, 50f, 20f, 240f, 275f, 50f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 110f, 210f, 180f, 80f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 100f, 270f, 200f, 30f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var panel = Element("panel", CanvasObject, 100f, 200f, 200f, 100f);
        var child = new SceneObject("child", panel.SceneObject).AddComponent<RectTransform>();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        // In the first row the anchor is the panel's centre (200, 250); taking off half of 50 x 20
        // for the pivot gives (175, 240). In the fourth the anchors span the panel, so the size
        // delta of -20 is added to 200 x 100 and leaves 180 x 80.
        Assert.Equal(new ScreenRect(x, y, width, height), child.GetScreenRect());
    }

    [Fact]
    public void The_root_canvas_covers_the_screen_whatever_its_own_fields_say()
    {
        var canvas = CanvasObject.GetComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(10f, 10f);
        Assert.Equal(new ScreenRect(0f, 0f, 540f, 960f), canvas.GetScreenRect());
        var stretched = new SceneObject("full", CanvasObject).AddComponent<RectTransform>();
        stretched.Stretch(20f);
        Assert.Equal(new ScreenRect(20f, 20f, 500f, 920f), stretched.GetScreenRect());
    }

    [Fact]
    public void A_parents_scale_shrinks_its_children_towards_the_parents_pivot()
    {
        var panel = Element("panel", CanvasObject, 100f, 100f, 200f, 200f);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = new Vector2(200f, 200f);
        panel.SceneObject.LocalScale = new Vector2(0.5f, 0.5f);
        var child = Element("child", panel.SceneObject, 0f, 0f, 100f, 100f);
        // Unscaled, the panel spans 100 to 300 around its pivot at (200, 200); half scale pulls
        // that in to 150 to 250, and the child in its corner follows at half size.
        Assert.Equal(new ScreenRect(150f, 150f, 100f, 100f), panel.GetScreenRect());
        Assert.Equal(new ScreenRect(150f, 150f, 50f, 50f), child.GetScreenRect());
        Assert.Equal(new Vector2(175f, 175f), child.GetPlacement().Center);
    }

    [Fact]
    public void Setting_the_screen_or_world_position_moves_the_pivot_there()
    {
        var panel = Element("panel", CanvasObject, 40f, 60f, 200f, 200f);
        panel.SceneObject.LocalScale = new Vector2(2f, 2f);
        var child = Element("child", panel.SceneObject, 10f, 10f, 20f, 20f);
        child.ScreenPosition = new Vector2(300f, 400f);
        Assert.Equal(new Vector2(300f, 400f), child.ScreenPosition);
        child.WorldPosition = new Vector2(1f, -1f);
        // World (1, -1) lies 96 pixels right of and below the screen centre (270, 480), since
        // world y points up and screen y down.
        Assert.Equal(new Vector2(366f, 576f), child.ScreenPosition);
        Assert.Equal(1f, child.WorldPosition.X, 4);
    }
}
