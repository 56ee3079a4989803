using MVVM;

/// <summary>A scene component's access to the message bus: the effect queue's, and the level screen's for the pieces its goals wait for.</summary>
public sealed class EffectsViewModel : ViewModelBase
{
    readonly List<string> tokens = new();

    /// <summary>Receives bus messages sent under <paramref name="token"/> with the message type T.</summary>
    public void Subscribe<T>(string token, Action<MessageBase> handler) where T : MessageBase
    {
        RegisterToReceiveMessage<T>(token, handler);
        tokens.Add(token);
    }

    /// <summary>Withdraws every registration, so a controller that is gone is never called again.</summary>
    public void UnsubscribeAll()
    {
        foreach (var token in tokens) UnregisterToReceiveMessage(token);
        tokens.Clear();
    }
}
