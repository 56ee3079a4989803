namespace MVVM;

/// <summary>Base of observable models: setters announce the property's name on every assignment.</summary>
public abstract class ModelBase : INotifyPropertyChanged
{
    readonly CallbackList<PropertyChangedDelegate> propertyChanged = new();

    public virtual event PropertyChangedDelegate PropertyChanged
    {
        add => propertyChanged.Add(value);
        remove => propertyChanged.Remove(value);
    }

    protected void NotifyPropertyChanged(string propName)
    {
        foreach (var callback in propertyChanged.Snapshot) callback(this, propName);
    }
}
