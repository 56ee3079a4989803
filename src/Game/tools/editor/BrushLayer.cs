/// <summary>The part of a cell a brush paints.</summary>
public enum BrushLayer
{
    Cell,
    Piece,
    Effect,
    Flow,
    Eraser,
}
