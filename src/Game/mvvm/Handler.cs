namespace MVVM;

/// <summary>One message callback of a view model, registered for one exact message type.</summary>
public sealed class Handler
{
    public Handler(Action<MessageBase> callback, Type argumentType)
    {
        Callback = callback;
        EventArgsType = argumentType;
    }

    public Action<MessageBase> Callback { get; set; }

    public Type EventArgsType { get; set; }

    /// <summary>Runs the callback only when the sender named exactly the registered type; base classes do not match.</summary>
    public void Call<T>(T argument) where T : MessageBase
    {
        if (typeof(T) == EventArgsType) Callback(argument);
    }
}
