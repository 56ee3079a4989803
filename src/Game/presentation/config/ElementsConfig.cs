using Engine;

/// <summary>Piece pictures per colour and the goal pictures of the other statistics; delivery pieces use <see cref="Delivery"/>.</summary>
public sealed class ElementsConfig
{
    public ElementsViews[] elements = [];
    public Sprite Cover;
    public Sprite Stump;
    public Sprite Vine;
    public Sprite Branches;
    public Sprite Delivery;
}
