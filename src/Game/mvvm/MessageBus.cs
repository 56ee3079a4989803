namespace MVVM;

/// <summary>
/// Delivers messages by token to registered subscribers on the calling thread, in registration order.
/// Subscribers are held weakly: a collected view model simply stops receiving and is purged after the next send.
/// </summary>
public sealed class MessageBus
{
    static MessageBus _instance;
    static readonly object StaticLock = new();

    // Every piece moved, added or removed is a message: the copies a send walks are reused, one per nesting level.
    [ThreadStatic] static Stack<List<WeakReference<INotifyable>>> spareSnapshots;
    readonly object _sharedLock = new();
    readonly Dictionary<string, List<WeakReference<INotifyable>>> _subscriptions = new();

    public static MessageBus Default
    {
        get
        {
            if (_instance != null) return _instance;
            // The test is repeated under the lock because two threads may both have seen null; the
            // second then keeps the first one's bus.
            lock (StaticLock) _instance ??= new MessageBus();
            return _instance;
        }
    }

    public void Register(string token, INotifyable subscriber)
    {
        lock (_sharedLock)
        {
            if (!_subscriptions.TryGetValue(token, out var list))
            {
                _subscriptions[token] = [new WeakReference<INotifyable>(subscriber)];
                return;
            }
            if (IndexOfLive(list, subscriber) < 0) list.Add(new WeakReference<INotifyable>(subscriber));
        }
    }

    public void Unregister(string token, INotifyable subscriber)
    {
        lock (_sharedLock)
        {
            if (!_subscriptions.TryGetValue(token, out var list)) return;
            var index = IndexOfLive(list, subscriber);
            if (index >= 0) list.RemoveAt(index);
            if (list.Count == 0) _subscriptions.Remove(token);
        }
    }

    public void Notify<T>(string token, object sender, T message) where T : MessageBase => InternalNotify(token, sender, message);

    /// <summary>Number of references held for a token, dead ones included; 0 when the token has no entry.</summary>
    internal int SubscriptionCount(string token)
    {
        lock (_sharedLock) return _subscriptions.TryGetValue(token, out var list) ? list.Count : 0;
    }

    internal bool HasToken(string token)
    {
        lock (_sharedLock) return _subscriptions.ContainsKey(token);
    }

    void InternalNotify<T>(string token, object sender, T message) where T : MessageBase
    {
        var snapshot = spareSnapshots is { Count: > 0 } ? spareSnapshots.Pop() : new List<WeakReference<INotifyable>>();
        try
        {
            lock (_sharedLock)
            {
                if (!_subscriptions.TryGetValue(token, out var list)) return;
                snapshot.AddRange(list);
            }
            foreach (var reference in snapshot)
            {
                if (reference != null && reference.TryGetTarget(out var target)) target.ReceiveMessage(token, sender, message);
            }
            Purge(token, snapshot);
        }
        finally
        {
            snapshot.Clear();
            (spareSnapshots ??= new Stack<List<WeakReference<INotifyable>>>()).Push(snapshot);
        }
    }

    void Purge(string token, List<WeakReference<INotifyable>> snapshot)
    {
        lock (_sharedLock)
        {
            // Receivers may have changed the list or dropped the token since the snapshot, so the
            // entry is looked up anew.
            if (!_subscriptions.TryGetValue(token, out var list)) return;
            foreach (var reference in snapshot)
            {
                if (reference == null || !reference.TryGetTarget(out _)) list.Remove(reference);
            }
            if (list.Count == 0) _subscriptions.Remove(token);
        }
    }

    static int IndexOfLive(List<WeakReference<INotifyable>> list, INotifyable subscriber) =>
        list.FindIndex(r => r != null && r.TryGetTarget(out var target) && ReferenceEquals(target, subscriber));
}
