namespace MVVM;

/// <summary>Base of observable models: setters announce the property's name on every assignment.</summary>
public abstract class ModelBase : INotifyPropertyChanged
{
    /// <summary>Made on the first subscription: most pieces are never watched, and boards make many pieces.</summary>
    CallbackList<PropertyChangedDelegate> propertyChanged;

    public virtual event PropertyChangedDelegate PropertyChanged
    {
        add => LazyInitializer.EnsureInitialized(ref propertyChanged, () => new CallbackList<PropertyChangedDelegate>()).Add(value);
        remove => Volatile.Read(ref propertyChanged)?.Remove(value);
    }

    protected void NotifyPropertyChanged(string propName)
    {
        var callbacks = Volatile.Read(ref propertyChanged);
        if (callbacks == null) return;
        foreach (var callback in callbacks.Snapshot) callback(this, propName);
    }
}
