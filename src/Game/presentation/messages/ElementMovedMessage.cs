/*
 * Carries a piece's view model with its old and new positions; it has no post action.
 */
using Model;
using MVVM;

public class ElementMovedMessage : MessageBase
{
    public ElementViewModel Element;
    public GridPoint OldPos;
    public GridPoint NewPos;

    public ElementMovedMessage(ElementViewModel element, GridPoint oldPos, GridPoint newPos)
    {
        Element = element;
        OldPos = oldPos;
        NewPos = newPos;
    }
}
