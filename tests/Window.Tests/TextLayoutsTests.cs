using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class TextLayoutsTests
{
    /// <summary>Every character is half the font size wide; a line is the font size high.</summary>
    sealed class HalfWidth : ITextMeasurer
    {
        public Vector2 Measure(string line, float fontSize) => new(line.Length * fontSize / 2f, fontSize);
    }

    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" }, new[] { 65f })]
    [InlineData("one two three", 30f, new[] { "one", "two", "three" }, new[] { 15f, 15f, 25f })]
    [InlineData("one two\nthree", 40f, new[] { "one two", "three" }, new[] { 35f, 25f })]
    public void A_text_is_laid_out_in_lines_with_their_widths(string text, float wrap, string[] lines, float[] widths)
    {
        var layout = new TextLayouts(new HalfWidth()).Get(text, 10f, wrap, 1f);

        Assert.Equal(lines, layout.Lines);
        Assert.Equal(widths, layout.Widths);
        Assert.Equal(10f, layout.LineHeight);
    }

    // A label that keeps its text is laid out once; one left out for a whole frame is forgotten.
    [Fact]
    public void A_layout_lasts_while_its_text_is_drawn_and_is_dropped_a_frame_after_it_is_not()
    {
        var layouts = new TextLayouts(new HalfWidth());
        var first = layouts.Get("Moves 21", 10f, 0f, 1f);

        layouts.NextFrame();
        Assert.Same(first, layouts.Get("Moves 21", 10f, 0f, 1f));
        Assert.NotSame(first, layouts.Get("Moves 21", 10f, 0f, 2f));
        Assert.NotSame(first, layouts.Get("Moves 21", 12f, 0f, 1f));
        layouts.NextFrame();
        layouts.NextFrame();
        Assert.NotSame(first, layouts.Get("Moves 21", 10f, 0f, 1f));
    }
}
