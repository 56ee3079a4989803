using System.Collections;
using System.Runtime.InteropServices;

namespace Model;

/// <summary>A set of cells that ignores duplicates and enumerates in insertion order: that order is the order the next pass examines cells.</summary>
public sealed class PositionSet : IEnumerable<GridPoint>
{
    readonly List<GridPoint> order = [];
    readonly HashSet<GridPoint> members = [];

    public int Count => order.Count;

    public bool Add(GridPoint point)
    {
        if (!members.Add(point)) return false;
        order.Add(point);
        return true;
    }

    public bool Contains(GridPoint point) => members.Contains(point);

    public GridPoint[] ToArray() => order.ToArray();

    /// <summary>The members in insertion order, valid while the set is not changed.</summary>
    public ReadOnlySpan<GridPoint> AsSpan() => CollectionsMarshal.AsSpan(order);

    public void Clear()
    {
        order.Clear();
        members.Clear();
    }

    public IEnumerator<GridPoint> GetEnumerator() => order.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
