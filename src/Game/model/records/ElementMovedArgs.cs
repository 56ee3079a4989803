/*
 * Carries one piece and both ends of its move, OldPos and NewPos.
 */
namespace Model;

public sealed class ElementMovedArgs
{
    public BaseElement Element;
    public GridPoint OldPos;
    public GridPoint NewPos;
}
