using System.Numerics;

namespace Engine;

/// <summary>
/// Font-free metrics for headless layout: narrow, average and wide glyph classes as fractions of the
/// font size, close enough to a rounded sans font for wrapping and fitting decisions.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    const float LineHeight = 1.2f;
    const string Narrow = "il.,:;'!|ijt()[] ";
    const string Wide = "mwMW@%";

    public Vector2 Measure(string line, float fontSize)
    {
        var width = 0f;
        foreach (var c in line ?? "") width += Advance(c);
        return new Vector2(width * fontSize, LineHeight * fontSize);
    }

    static float Advance(char c)
    {
        if (Narrow.Contains(c)) return 0.3f;
        if (Wide.Contains(c)) return 0.85f;
        return char.IsUpper(c) || char.IsDigit(c) ? 0.62f : 0.52f;
    }
}
