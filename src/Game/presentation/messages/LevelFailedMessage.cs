/*
 * Signals by its type alone, as it holds no data.
 */
using MVVM;

public class LevelFailedMessage : MessageBase
{
}
