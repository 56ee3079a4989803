namespace Model;

/// <summary>A delivery item queued into a column (1-based) once the turn counter reaches Turn.</summary>
public struct PlannedDelivery : IEquatable<PlannedDelivery>
{
    public int Column;
    public int Turn;

    public PlannedDelivery(int column, int turn)
    {
        Column = column;
        Turn = turn;
    }

    public readonly bool Equals(PlannedDelivery other) => Column == other.Column && Turn == other.Turn;

    public override readonly bool Equals(object obj) => obj is PlannedDelivery other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Column, Turn);
}
