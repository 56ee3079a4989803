using MVVM;

/// <summary>The player tried a move or an activation; sent again when a swap is rejected.</summary>
public class PlayerMoveMessage : MessageBase
{
}
