/*
 * Hands receivers the level view model given at construction.
 */
using MVVM;

public class LevelLoadedMessage : MessageBase
{
    public LevelViewModel Level;

    public LevelLoadedMessage(LevelViewModel levelViewModel) => Level = levelViewModel;
}
