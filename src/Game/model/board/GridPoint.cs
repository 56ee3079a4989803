namespace Model;

/// <summary>A cell position or a direction: x is the column (0 at the left), y the row (0 at the top, growing downwards).</summary>
public struct GridPoint : IEquatable<GridPoint>
{
    public int x;
    public int y;

    public GridPoint(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly GridPoint Zero = new(0, 0);

    /// <summary>The default flow: pieces fall towards larger y.</summary>
    public static readonly GridPoint Down = new(0, 1);

    public static GridPoint operator +(GridPoint a, GridPoint b) => new(a.x + b.x, a.y + b.y);

    public static GridPoint operator -(GridPoint a, GridPoint b) => new(a.x - b.x, a.y - b.y);

    public static GridPoint operator -(GridPoint a) => new(-a.x, -a.y);

    public static GridPoint operator *(GridPoint a, int k) => new(a.x * k, a.y * k);

    public static GridPoint operator *(int k, GridPoint a) => a * k;

    public static bool operator ==(GridPoint a, GridPoint b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(GridPoint a, GridPoint b) => !(a == b);

    /// <summary>Euclidean length, used for "far enough" tests.</summary>
    public readonly float Magnitude => MathF.Sqrt(x * x + y * y);

    public readonly bool Equals(GridPoint other) => this == other;

    public override readonly bool Equals(object obj) => obj is GridPoint other && this == other;

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => $"({x}, {y})";
}
