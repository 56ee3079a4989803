namespace MVVM;

/// <summary>
/// An immutable ordered list of callbacks replaced as a whole by compare-and-swap: subscribe appends,
/// unsubscribe drops the last equal entry, and a raise walks the snapshot taken when it began.
/// </summary>
public sealed class CallbackList<T> where T : Delegate
{
    T[] entries = [];

    public bool IsEmpty => Volatile.Read(ref entries).Length == 0;

    /// <summary>The entries present right now; later changes do not affect the returned array.</summary>
    public T[] Snapshot => Volatile.Read(ref entries);

    public void Add(T callback)
    {
        if (callback == null) return;
        replace(current => [.. current, callback]);
    }

    public void Remove(T callback)
    {
        if (callback == null) return;
        replace(current =>
        {
            var index = Array.FindLastIndex(current, entry => entry.Equals(callback));
            if (index < 0) return current;
            var next = new List<T>(current);
            next.RemoveAt(index);
            return next.ToArray();
        });
    }

    void replace(Func<T[], T[]> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref entries);
            var next = change(current);
            if (ReferenceEquals(next, current)) return;
            if (ReferenceEquals(Interlocked.CompareExchange(ref entries, next, current), current)) return;
        }
    }
}
