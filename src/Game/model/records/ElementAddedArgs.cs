namespace Model;

public sealed class ElementAddedArgs
{
    public BaseElement Element;
    public GridPoint NewPos;

    /// <summary>Where the piece enters from; equals NewPos for pieces that appear in place.</summary>
    public GridPoint EmitterPos;
}
