namespace Model;

/// <summary>One kind of match shape: its patterns ([column, row], non-zero = must match) and the piece it leaves.</summary>
public struct CombinationInfo
{
    public List<int[,]> Patterns;
    public Func<BaseElement> GetReplacement;

    public CombinationInfo(int[,] pattern) : this(pattern, () => null)
    {
    }

    public CombinationInfo(int[,] pattern, Func<BaseElement> getElement)
    {
        Patterns = [pattern];
        GetReplacement = getElement;
    }
}
