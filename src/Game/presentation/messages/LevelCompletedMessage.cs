/*
 * Carries the view model of the level that the message concerns.
 */
using MVVM;

public class LevelCompletedMessage : MessageBase
{
    public LevelViewModel Level;

    public LevelCompletedMessage(LevelViewModel levelViewModel) => Level = levelViewModel;
}
