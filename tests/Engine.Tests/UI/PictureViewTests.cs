/*
 * Checks that a picture view converts draw commands from picture coordinates to the screen. The
 * constructor prepares a half-transparent element and runs a step; the test then assigns two
 * commands and reads them back from the frame's draw list.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A 50 x 25 picture in a 400 x 100 element at (100, 200): fitted at four times its size, centred at (300, 250).</summary>
public sealed class PictureViewTests : UiFixture
{
    readonly PictureView view;

    public PictureViewTests()
    {
        var element = Element("chart", CanvasObject, 100f, 200f, 400f, 100f, image: false);
        element.SceneObject.Opacity = 0.5f;
        view = element.SceneObject.AddComponent<PictureView>();
        view.PictureSize = new Vector2(50f, 25f);
        Steps(1);
    }

    [Fact]
    public void The_picture_is_fitted_into_the_element_keeping_its_proportions_and_fading_with_it()
    {
        view.Picture =
        [
            new DrawCommand { Kind = DrawKind.Line, Start = Vector2.Zero, End = new Vector2(50f, 25f), LineWidth = 1f, Color = Color.Black },
            new DrawCommand { Kind = DrawKind.Text, Text = "win", Center = new Vector2(25f, 12.5f), Size = new Vector2(10f, 5f), FontSize = 3f, Alignment = TextAlignment.Left },
        ];

        // The scale is the smaller of 400 / 50 and 100 / 25, so 4. The picture becomes 200 x 100
        // and starts at x = 100 + (400 - 200) / 2 = 200, which puts the line's end at (400, 300)
        // and makes font size 3 into 12.
        var drawn = Runtime.BuildFrameDrawList().ToList();

        Assert.Equal(2, drawn.Count);
        var (line, text) = (drawn[0], drawn[1]);
        Assert.Equal((new Vector2(200f, 200f), new Vector2(400f, 300f), 4f, 0.5f), (line.Start, line.End, line.LineWidth, line.Color.A));
        Assert.Equal((new Vector2(300f, 250f), new Vector2(40f, 20f), 12f, TextAlignment.Left, "win"), (text.Center, text.Size, text.FontSize, text.Alignment, text.Text));
        Assert.All(drawn, c => Assert.Equal((DrawLayer.Overlay, line.Sequence), (c.Layer, c.Sequence)));
    }
}
