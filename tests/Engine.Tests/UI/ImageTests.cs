/*
 * Checks how an image with a slice border is split into draw commands. Draw puts the registered
 * picture on a single element and returns the frame's commands; with nothing else drawn, their
 * count is the number of cells. Source tells which part of the picture a cell shows, Center and
 * Size where it lands.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A 40 x 40 pixel panel sprite with 10-pixel 9-slice edges.</summary>
public sealed class ImageTests : UiFixture
{
    public ImageTests() => ArtCatalog.Register("test/panel", new Vector2(40f, 40f));

    List<DrawCommand> Draw(float width, float height, SliceBorder border)
    {
        var image = Element("panel", CanvasObject, 0f, 0f, width, height).SceneObject.GetComponent<Image>();
        image.Sprite = new Sprite("test/panel");
        image.Border = border;
        return Runtime.BuildDrawList().ToList();
    }

    // Each cell draws its own part of the picture onto its rectangle, unclipped, so the cells batch together.
    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        var cells = Draw(200f, 100f, SliceBorder.Uniform(10f));
        Assert.Equal(9, cells.Count);
        Assert.All(cells, c => Assert.Null(c.Clip));
        var topLeft = cells.Single(c => c.Source == new ScreenRect(0f, 0f, 10f, 10f));
        Assert.Equal((new Vector2(5f, 5f), new Vector2(10f, 10f)), (topLeft.Center, topLeft.Size));
        // The middle is what the borders leave: 40 - 2 x 10 = 20 pixels of the picture, stretched
        // to 200 - 20 = 180 by 100 - 20 = 80.
        var middle = cells.Single(c => c.Source == new ScreenRect(10f, 10f, 20f, 20f));
        Assert.Equal((new Vector2(100f, 50f), new Vector2(180f, 80f)), (middle.Center, middle.Size));
        var bottomRight = cells.Single(c => c.Source == new ScreenRect(30f, 30f, 10f, 10f));
        Assert.Equal((new Vector2(195f, 95f), new Vector2(10f, 10f)), (bottomRight.Center, bottomRight.Size));
    }

    /// <summary>
    /// In a 10 x 10 element two borders of 10 do not fit, so they shrink until only the corners
    /// remain. A zero border leaves just the middle, and a border of 20 uses up the whole 40-pixel
    /// picture, so there is no middle to draw.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 10f, 4)]
    [InlineData(200f, 100f, 0f, 1)]
    [InlineData(100f, 100f, 20f, 4)]
    public void Borders_shrink_to_fit_and_empty_parts_are_not_drawn(float width, float height, float border, int expected)
    {
        var cells = Draw(width, height, SliceBorder.Uniform(border));
        Assert.Equal(expected, cells.Count);
        Assert.All(cells, c => Assert.Equal("test/panel", c.TextureName));
    }
}
