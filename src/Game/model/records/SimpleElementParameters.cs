namespace Model;

/// <summary>One entry of a level's palette: an ordinary piece type and its relative weight.</summary>
public struct SimpleElementParameters
{
    public SimpleElementType Type;
    public float Probability;

    public SimpleElementParameters(SimpleElementType type, float probability)
    {
        Type = type;
        Probability = probability;
    }
}
