using MVVM;

namespace Presentation.Tests.Support;

/// <summary>Receives every level message from the default bus and writes its token into a journal, keeping the messages.</summary>
public sealed class BusJournal : ViewModelBase
{
    public readonly List<string> Entries = [];
    public readonly List<MessageBase> Messages = [];

    public BusJournal()
    {
        Listen<ElementAddedMessage>();
        Listen<ElementDeletedMessage>();
        Listen<ElementMovedMessage>();
        Listen<EffectRemovedMessage>();
        Listen<CombinationActivatedMessage>();
        Listen<BoosterActivatedMessage>();
        Listen<LevelLoadedMessage>();
        Listen<LevelCompletedMessage>();
        Listen<PlayerMoveMessage>();
        Listen<PlayerSuccesfullMoveMessage>();
    }

    /// <summary>Also journals the property announcements of a model.</summary>
    public void Watch(INotifyPropertyChanged model) => model.PropertyChanged += (_, name) => Entries.Add(name);

    public IEnumerable<T> Of<T>() where T : MessageBase => Messages.OfType<T>();

    void Listen<T>() where T : MessageBase
    {
        var token = typeof(T).Name;
        RegisterToReceiveMessage<T>(token, m =>
        {
            Entries.Add(token);
            Messages.Add(m);
        });
    }
}
