using Engine;

/// <summary>One look of a home decoration: its picture, the picture while pointed at, and its option button.</summary>
public sealed class Replaceable
{
    public Sprite DefaultState;
    public Sprite HighlitedState;
    public Sprite Button;
}
