namespace Model;

/// <summary>One story line carried by a level definition: speaker portrait, side and localisation token.</summary>
public sealed class DialogLine
{
    public string Head;
    public bool OpponentPhrase;
    public string Text;
    public DialogLine WomanOption;
}
