namespace MVVM;

/// <summary>A bus subscriber. T is the type the sender named, which handlers match exactly.</summary>
public interface INotifyable
{
    void ReceiveMessage<T>(string token, object sender, T message) where T : MessageBase;
}
