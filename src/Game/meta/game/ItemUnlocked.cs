namespace Model;

/// <summary>Notice that a home decoration became available.</summary>
public sealed class ItemUnlocked(string unlockReplaceable) : GameState
{
    public string ItemId { get; } = unlockReplaceable;
}
