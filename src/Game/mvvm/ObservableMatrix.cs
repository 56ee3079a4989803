/*
 * Keeps the grid in one flat array, column after column, and routes both indexers through indexOf
 * for bounds checks and addressing. Each assignment runs the CollectionChanged subscribers
 * synchronously after the write, even if the new value equals the old one. IndexOf, Clone and
 * GetEnumerator work on the flat array directly and raise nothing.
 */
using System.Collections;
using Model;

namespace MVVM;

/// <summary>A fixed-size grid that announces every cell assignment. Cell (x, y) is stored at x * height + y.</summary>
public class ObservableMatrix<T> : IEnumerable, INotifyPropertyChanged, INotifyCollectionChanged
{
    T[] matrix;
    readonly int width;
    readonly int height;
    readonly CallbackList<PropertyChangedDelegate> propertyChanged = new();
    readonly CallbackList<CollectionChangedDelegate> collectionChanged = new();

    public ObservableMatrix(int width, int height)
    {
        if (width < 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (height < 0) throw new ArgumentOutOfRangeException(nameof(height));
        this.width = width;
        this.height = height;
        matrix = new T[width * height];
    }

    public int Width => width;

    public int Height => height;

    public virtual event PropertyChangedDelegate PropertyChanged
    {
        add => propertyChanged.Add(value);
        remove => propertyChanged.Remove(value);
    }

    public virtual event CollectionChangedDelegate CollectionChanged
    {
        add => collectionChanged.Add(value);
        remove => collectionChanged.Remove(value);
    }

    public T this[int x, int y]
    {
        get => matrix[indexOf(x, y)];
        set
        {
            matrix[indexOf(x, y)] = value;
            foreach (var callback in collectionChanged.Snapshot) callback(this);
        }
    }

    public T this[GridPoint p]
    {
        get => this[p.x, p.y];
        set => this[p.x, p.y] = value;
    }

    /// <summary>The first cell, x outer and y inner, whose element equals the item; (-1, -1) when none does.</summary>
    public (int x, int y) IndexOf(T item)
    {
        for (var i = 0; i < matrix.Length; i++)
        {
            var element = matrix[i];
            // Reverses x * height + y: with height 4, slot 6 is (1, 2). Empty cells are skipped
            // before Equals is called.
            if (element != null && element.Equals(item)) return (i / height, i % height);
        }
        return (-1, -1);
    }

    /// <summary>A shallow copy: the same elements in a new grid with no subscribers.</summary>
    public virtual ObservableMatrix<T> Clone()
    {
        var clone = new ObservableMatrix<T>(width, height);
        // Replaces the array the constructor just made, which is why matrix is not readonly.
        clone.matrix = (T[])matrix.Clone();
        return clone;
    }

    public virtual IEnumerator GetEnumerator()
    {
        // Walks the live array lazily, so an assignment to a cell ahead of the walk is seen by it.
        foreach (var element in matrix) yield return element;
    }

    int indexOf(int x, int y)
    {
        // Both coordinates are checked because a flat index alone could land in another column:
        // with height 4, (0, 5) would read slot 5, which is (1, 1).
        if (x < 0 || x >= width) throw new ArgumentOutOfRangeException(nameof(x), x, "column outside the matrix");
        if (y < 0 || y >= height) throw new ArgumentOutOfRangeException(nameof(y), y, "row outside the matrix");
        return x * height + y;
    }
}
