/*
 * Splits the text at newlines, then fills each line with words until the next one would measure
 * too wide. Both steps append to one list, so lines keep the text's order.
 */
namespace Engine;

/// <summary>Breaks text into lines at newlines and, given a width, between words; a longer word keeps its own line.</summary>
public static class TextWrap
{
    public static IReadOnlyList<string> Lines(string text, float fontSize, float wrapWidth, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            // A width of zero or less turns wrapping off and leaves the spaces untouched; wrapping
            // collapses runs of spaces to one.
            if (wrapWidth <= 0f) lines.Add(paragraph);
            else Wrap(paragraph, fontSize, wrapWidth, measurer, lines);
        }
        return lines;
    }

    static void Wrap(string paragraph, float fontSize, float width, ITextMeasurer measurer, List<string> lines)
    {
        var current = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            // A line's first word skips the width test, so an overlong word never leaves an empty
            // line before it.
            if (current.Length > 0 && measurer.Measure(candidate, fontSize).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }
        // Also runs when the paragraph has no words, so a blank line still counts towards the
        // text's height.
        lines.Add(current);
    }
}
