using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>The engine's text metrics from the real font, so labels lay out exactly as they are drawn.</summary>
public sealed class FontMeasurer(FontSet fonts) : ITextMeasurer
{
    public const float LineHeight = 1.2f;

    public Vector2 Measure(string line, float fontSize) =>
        new(string.IsNullOrEmpty(line) ? 0f : fonts.Measure(line, fontSize).X, fontSize * LineHeight);
}
