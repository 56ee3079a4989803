namespace Model;

/// <summary>Collections a pass borrows and hands back emptied when it ends, so that passes do not allocate them anew.</summary>
internal sealed class Spares<T> where T : class, new()
{
    readonly Stack<T> spare = new();
    readonly Action<T> clear;

    public Spares(Action<T> clear) => this.clear = clear;

    public T Rent() => spare.Count > 0 ? spare.Pop() : new T();

    public void GiveBack(T item)
    {
        clear(item);
        spare.Push(item);
    }
}
