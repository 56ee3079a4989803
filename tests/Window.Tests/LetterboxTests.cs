/*
 * Checks how Letterbox fits the 540 x 960 logical screen into a window and maps window points back
 * to it.
 */
using System.Numerics;
using Engine.RaylibBackend;

namespace Window.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 540 and height / 960, and the rest is split evenly. For
    /// 270 x 960 that is 0.5, a picture 480 high and bars of (960 - 480) / 2 = 240.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0f, 0f)]
    [InlineData(1080, 1920, 2f, 0f, 0f)]
    [InlineData(1000, 960, 1f, 230f, 0f)]   // wide window: bars left and right
    [InlineData(540, 1200, 1f, 0f, 120f)]   // tall window: bars above and below
    [InlineData(270, 960, 0.5f, 0f, 240f)]
    public void The_screen_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
    }

    /// <summary>
    /// A point loses the offset and is then divided by the scale. The result is not clamped: 100 -
    /// 230 gives -130.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 230f, 0f, 0f, 0f)]
    [InlineData(1000, 960, 770f, 960f, 540f, 960f)]
    [InlineData(1080, 1920, 540f, 960f, 270f, 480f)]
    [InlineData(1000, 960, 100f, 10f, -130f, 10f)]  // in the bar: outside the logical screen
    public void Window_points_map_to_logical_screen_units(int width, int height, float x, float y, float logicalX, float logicalY)
    {
        var point = Letterbox.Fit(width, height).ToLogical(new Vector2(x, y));

        Assert.Equal(logicalX, point.X, 3);
        Assert.Equal(logicalY, point.Y, 3);
    }
}
