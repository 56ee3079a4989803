namespace Engine;

/// <summary>
/// A reused copy of a list, for loops that must not see what their own calls add or remove.
/// A loop running inside another takes a copy of its own, so nesting stays safe without copying onto the heap each frame.
/// Use with <c>using</c>: disposing hands the copy back, cleared so it keeps nothing alive.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
{
    [ThreadStatic] static Stack<List<T>> free;
    readonly List<T> items;

    Snapshot(List<T> items) => this.items = items;

    public static Snapshot<T> Take(IReadOnlyList<T> source)
    {
        var copy = Rent();
        // One block copy of the backing array: adding item by item checks each one's type against the copy's array,
        // which for the frame's component loops cost more than the loops' own work.
        copy.items.AddRange(source);
        return copy;
    }

    /// <summary>An empty reused list, for a copy its caller gathers itself.</summary>
    public static Snapshot<T> Rent()
    {
        free ??= new Stack<List<T>>();
        return new Snapshot<T>(free.Count > 0 ? free.Pop() : new List<T>());
    }

    public void Add(T item) => items.Add(item);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public void Dispose()
    {
        items.Clear();
        free.Push(items);
    }
}
