/*
 * Checks word wrapping, the size a label reports for its text, and the default text measurer.
 * Wrapping and label tests use a measurer with equally wide characters, so expected widths can be
 * counted by hand.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TextLayoutTests : EngineTest
{
    /// <summary>Every glyph is as wide as the font size: widths count characters.</summary>
    sealed class MonoMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string line, float fontSize) => new(line.Length * fontSize, fontSize);
    }

    /// <summary>
    /// At font size 1 a width is a number of characters: "one two" is 7 long and just fits in 7.
    /// Width 0 turns wrapping off, a word longer than the width stays whole, a line break of two
    /// characters counts once, and double spaces shrink to one.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, "one two three")]
    [InlineData("one two three", 7f, "one two|three")]
    [InlineData("one two three", 3f, "one|two|three")]
    [InlineData("unbreakable word", 4f, "unbreakable|word")]
    [InlineData("line\r\nnext  one", 20f, "line|next one")]
    [InlineData("", 5f, "")]
    public void Text_wraps_between_words_at_the_width(string text, float width, string expected) =>
        Assert.Equal(expected, string.Join("|", TextWrap.Lines(text, 1f, width, new MonoMeasurer())));

    [Fact]
    public void A_label_measures_its_wrapped_text_with_the_installed_measurer()
    {
        var previous = TextLabel.TextMeasurer;
        // The measurer is static, so the previous one is put back in the finally block for the
        // tests that follow.
        TextLabel.TextMeasurer = new MonoMeasurer();
        try
        {
            var label = new SceneObject("label").AddComponent<TextLabel>();
            label.RectTransform.SizeDelta = new Vector2(70f, 10f);
            label.FontSize = 10f;
            label.Text = "one two three";
            // At 10 units a character, 70 holds "one two", which gives two lines of 10. Without
            // wrapping, 13 characters make one line of 130.
            Assert.Equal(new Vector2(70f, 20f), label.PreferredSize);
            label.WordWrap = false;
            Assert.Equal(new Vector2(130f, 10f), label.PreferredSize);
        }
        finally
        {
            TextLabel.TextMeasurer = previous;
        }
    }

    [Fact]
    public void The_default_measurer_gives_wider_text_for_more_and_wider_letters()
    {
        var measurer = new ApproximateTextMeasurer();
        Assert.True(measurer.Measure("iiii", 20f).X < measurer.Measure("mmmm", 20f).X);
        Assert.True(measurer.Measure("ab", 20f).X < measurer.Measure("abc", 20f).X);
        Assert.Equal(2f * measurer.Measure("abc", 10f).X, measurer.Measure("abc", 20f).X, 3);
    }
}
