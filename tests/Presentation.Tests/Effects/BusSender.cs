using MVVM;

namespace Presentation.Tests.Effects;

/// <summary>Sends level messages on the default bus the way the level view model does: under their class name.</summary>
public sealed class BusSender : ViewModelBase
{
    public void Send<T>(T message) where T : MessageBase => SendMessage(typeof(T).Name, message);
}
