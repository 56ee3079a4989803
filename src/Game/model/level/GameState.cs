using MVVM;

namespace Model;

/// <summary>Base of every state the game passes through.</summary>
public abstract class GameState : ModelBase
{
    /// <summary>Stands for no state: it is never assigned, so a null current state and EmptyState are the same condition.</summary>
    public static GameState EmptyState;
}
