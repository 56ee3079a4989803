namespace Engine;

/// <summary>
/// A fault of the installation or the environment that stops the game before it starts. The
/// message is one line that names the folder and the setting that fixes it.
/// </summary>
public sealed class SetupException(string message) : Exception(message);
