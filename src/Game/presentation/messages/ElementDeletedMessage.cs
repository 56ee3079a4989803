using Model;
using MVVM;

/// <summary>A piece was removed; its view stays until the animation runs the post action.</summary>
public class ElementDeletedMessage : MessageBase
{
    public ElementViewModel Element;
    public GridPoint OldPos;
    public int GoalIndex;
    public Action PostAction;

    public ElementDeletedMessage(ElementViewModel element, GridPoint oldPos, Action postAction, int goalIndex = -1)
    {
        Element = element;
        OldPos = oldPos;
        PostAction = postAction;
        GoalIndex = goalIndex;
    }
}
