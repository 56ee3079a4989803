/*
 * Wraps a List and runs the subscribers synchronously after each change, so they already see the
 * new contents. Operations that can alter the count go through raiseChanged, which raises
 * CollectionChanged first and then PropertyChanged with "Count". Reads go straight to the inner
 * list and raise nothing.
 */
using System.Collections;

namespace MVVM;

/// <summary>A growable list that announces every change of its contents and of its count.</summary>
public class ObservableList<T> : IList<T>, INotifyPropertyChanged, INotifyCollectionChanged
{
    readonly List<T> list = [];
    readonly CallbackList<CollectionChangedDelegate> collectionChanged = new();
    readonly CallbackList<PropertyChangedDelegate> propertyChanged = new();

    public event CollectionChangedDelegate CollectionChanged
    {
        add => collectionChanged.Add(value);
        remove => collectionChanged.Remove(value);
    }

    public event PropertyChangedDelegate PropertyChanged
    {
        add => propertyChanged.Add(value);
        remove => propertyChanged.Remove(value);
    }

    public T this[int index]
    {
        get => list[index];
        set
        {
            // Replacing an item leaves the count alone, so PropertyChanged stays silent. An index
            // out of range throws here, before a subscriber is called.
            list[index] = value;
            raiseCollectionChanged();
        }
    }

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public void Add(T item)
    {
        list.Add(item);
        raiseChanged();
    }

    public void Clear()
    {
        list.Clear();
        // Clearing a list that is already empty still notifies.
        raiseChanged();
    }

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public int IndexOf(T item) => list.IndexOf(item);

    public void Insert(int index, T item)
    {
        list.Insert(index, item);
        raiseChanged();
    }

    public bool Remove(T item)
    {
        // A missing item changes nothing, so nobody is notified.
        if (!list.Remove(item)) return false;
        raiseChanged();
        return true;
    }

    public void RemoveAt(int index)
    {
        list.RemoveAt(index);
        raiseChanged();
    }

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void raiseChanged()
    {
        raiseCollectionChanged();
        foreach (var callback in propertyChanged.Snapshot) callback(this, "Count");
    }

    void raiseCollectionChanged()
    {
        foreach (var callback in collectionChanged.Snapshot) callback(this);
    }
}
