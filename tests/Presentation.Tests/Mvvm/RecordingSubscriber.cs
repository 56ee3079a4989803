using MVVM;

namespace Presentation.Tests.Mvvm;

/// <summary>A bus subscriber that writes "name:token" into a shared journal and can run a hook while receiving.</summary>
sealed class RecordingSubscriber(string name, List<string> journal) : INotifyable
{
    public Action<string> OnReceive { get; set; }

    public void ReceiveMessage<T>(string token, object sender, T message) where T : MessageBase
    {
        journal.Add($"{name}:{token}");
        OnReceive?.Invoke(token);
    }
}
