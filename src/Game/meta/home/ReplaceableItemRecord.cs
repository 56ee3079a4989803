using Engine;

/// <summary>What the unlock notice shows for one decoration: its picture and the text token.</summary>
public sealed class ReplaceableItemRecord
{
    public string ID;
    public string Message;
    public Sprite Sprite;
}
