namespace Model;

/// <summary>One line of a story dialogue; the message is a language-table token the view looks up.</summary>
public sealed class Dialog : GameState
{
    string head;
    string message;
    bool opponentPhrase;

    /// <summary>Takes the line's woman option when the player chose the woman character and the line has one.</summary>
    public Dialog(DialogLine parameters)
    {
        var line = UserStateController.Instance.IsWoman && parameters.WomanOption != null ? parameters.WomanOption : parameters;
        Message = line.Text;
        Head = line.Head;
        OpponentPhrase = line.OpponentPhrase;
    }

    /// <summary>Name of the speaker's portrait sprite.</summary>
    public string Head { get => head; set { head = value; NotifyPropertyChanged("Head"); } }

    public string Message { get => message; set { message = value; NotifyPropertyChanged("Message"); } }

    /// <summary>True when the other character speaks (shown on the right).</summary>
    public bool OpponentPhrase { get => opponentPhrase; set { opponentPhrase = value; NotifyPropertyChanged("OpponentPhrase"); } }
}
