/*
 * Contract through which a View learns, by name, which property of its context changed.
 */
namespace MVVM;

public interface INotifyPropertyChanged
{
    event PropertyChangedDelegate PropertyChanged;
}
