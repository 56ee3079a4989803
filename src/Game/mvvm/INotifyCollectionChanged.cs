/*
 * Lets a collection announce changed contents separately from its changed properties.
 */
namespace MVVM;

public interface INotifyCollectionChanged
{
    event CollectionChangedDelegate CollectionChanged;
}
