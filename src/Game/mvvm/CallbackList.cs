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

    // Written out without closures: views bind and unbind whenever a piece view is reused.
    public void Add(T callback)
    {
        if (callback == null) return;
        while (true)
        {
            var current = Volatile.Read(ref entries);
            var next = new T[current.Length + 1];
            current.CopyTo(next, 0);
            next[^1] = callback;
            if (swap(current, next)) return;
        }
    }

    public void Remove(T callback)
    {
        if (callback == null) return;
        while (true)
        {
            var current = Volatile.Read(ref entries);
            var index = lastIndexOf(current, callback);
            if (index < 0) return;
            var next = new T[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, current.Length - index - 1);
            if (swap(current, next)) return;
        }
    }

    static int lastIndexOf(T[] items, T callback)
    {
        for (var i = items.Length - 1; i >= 0; i--)
            if (items[i].Equals(callback)) return i;
        return -1;
    }

    bool swap(T[] current, T[] next) => ReferenceEquals(Interlocked.CompareExchange(ref entries, next, current), current);
}
