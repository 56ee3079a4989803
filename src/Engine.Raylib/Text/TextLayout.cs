namespace Engine.RaylibBackend;

/// <summary>A text broken into lines, each line's width, and the height of one line.</summary>
public sealed record TextLayout(IReadOnlyList<string> Lines, float[] Widths, float LineHeight);
