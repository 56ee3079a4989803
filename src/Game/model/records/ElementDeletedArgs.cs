/*
 * Carries a piece together with OldPos, the cell it was deleted from.
 */
namespace Model;

public sealed class ElementDeletedArgs
{
    public BaseElement Element;
    public GridPoint OldPos;
}
