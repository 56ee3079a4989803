using Engine;
using Model;

/// <summary>The picture of ordinary pieces of one colour.</summary>
public sealed class ElementsViews
{
    public SimpleElementType cellType;
    public Sprite pieceSprite;
}
