namespace Engine.RaylibBackend;

/// <summary>Breaks text into lines: at explicit newlines, and between words when a wrap width is given.</summary>
public static class TextLayout
{
    /// <summary>Lines of <paramref name="text"/>; a word longer than the width stays whole on its own line.</summary>
    public static IReadOnlyList<string> Lines(string text, float wrapWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0) lines.Add(paragraph);
            else Wrap(paragraph, wrapWidth, measure, lines);
        }
        return lines;
    }

    static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var current = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && measure(candidate) > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }
        lines.Add(current);
    }
}
