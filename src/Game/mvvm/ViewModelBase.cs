/*
 * Routes bus messages in two steps: the bus finds this object by token, then ReceiveMessage runs
 * the handlers stored for that token whose type equals the one the sender named. Property changes
 * bypass the bus and go straight to the subscribers in propertyChanged. Both paths run
 * synchronously on the caller's thread.
 */
namespace MVVM;

/// <summary>Base of view models: observable properties plus registration on the shared message bus.</summary>
public abstract class ViewModelBase : INotifyPropertyChanged, INotifyable
{
    readonly CallbackList<PropertyChangedDelegate> propertyChanged = new();
    readonly MessageBus currentMessageBus;
    // Made on the first registration: most view models (one per piece) never receive a message.
    Dictionary<string, List<Handler>> messageCallbacks;

    protected ViewModelBase()
    {
        currentMessageBus = MessageBus.Default;
    }

    public virtual event PropertyChangedDelegate PropertyChanged
    {
        add => propertyChanged.Add(value);
        remove => propertyChanged.Remove(value);
    }

    protected void NotifyPropertyChanged(string propName)
    {
        foreach (var callback in propertyChanged.Snapshot) callback(this, propName);
    }

    protected void RegisterToReceiveMessage<T>(string token, Action<MessageBase> callback) where T : MessageBase
    {
        // The bus keeps one entry per subscriber and token, so two handlers for one token share a
        // single delivery.
        currentMessageBus.Register(token, this);
        messageCallbacks ??= new Dictionary<string, List<Handler>>();
        if (!messageCallbacks.TryGetValue(token, out var handlers))
        {
            handlers = [];
            messageCallbacks[token] = handlers;
        }
        handlers.Add(new Handler(callback, typeof(T)));
    }

    /// <summary>
    /// Drops the bus entry only; the handlers stay in messageCallbacks, and a later registration
    /// for the token adds to them.
    /// </summary>
    protected void UnregisterToReceiveMessage(string token) => currentMessageBus.Unregister(token, this);

    /// <summary>
    /// T is the compile-time type: a message passed as a MessageBase variable misses handlers
    /// registered for its derived type.
    /// </summary>
    protected void SendMessage<T>(string token, T message) where T : MessageBase =>
        currentMessageBus.Notify(token, this, message);

    public virtual void ReceiveMessage<T>(string token, object sender, T message) where T : MessageBase
    {
        if (messageCallbacks == null || !messageCallbacks.TryGetValue(token, out var handlers)) return;
        // Walks the live list, so a callback must not register another handler for this token
        // meanwhile, or the loop throws.
        foreach (var handler in handlers) handler.Call(message);
    }
}
