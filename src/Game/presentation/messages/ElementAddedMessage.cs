using Model;
using MVVM;

/// <summary>A piece was placed; the post action gives it a view when its arrival is animated.</summary>
public class ElementAddedMessage : MessageBase
{
    public ElementViewModel Element;
    public GridPoint NewPos;
    public GridPoint FromPos;
    public Action PostAction;

    public ElementAddedMessage(ElementViewModel element, GridPoint newPos, GridPoint fromPos, Action postAction)
    {
        Element = element;
        NewPos = newPos;
        FromPos = fromPos;
        PostAction = postAction;
    }
}
