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
        free ??= new Stack<List<T>>();
        var copy = free.Count > 0 ? free.Pop() : new List<T>();
        for (var i = 0; i < source.Count; i++) copy.Add(source[i]);
        return new Snapshot<T>(copy);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    public void Dispose()
    {
        items.Clear();
        free.Push(items);
    }
}
