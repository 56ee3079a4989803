namespace MVVM;

/// <summary>Base of every bus message: a plain record shared by reference between sender and receivers.</summary>
public class MessageBase
{
}
