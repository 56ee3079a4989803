using System.Numerics;

namespace Engine;

/// <summary>Size in screen units of one line of text at a font size; the backend supplies real font metrics.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string line, float fontSize);
}
