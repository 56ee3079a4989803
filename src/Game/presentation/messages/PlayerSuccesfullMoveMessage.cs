using MVVM;

/// <summary>The level accepted the player's move or activation.</summary>
public class PlayerSuccesfullMoveMessage : MessageBase
{
}
