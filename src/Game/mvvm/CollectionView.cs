namespace MVVM;

/// <summary>A view whose context is a collection; behaves exactly like any other view.</summary>
public class CollectionView<TCollection> : View<TCollection> where TCollection : class, INotifyPropertyChanged
{
}
