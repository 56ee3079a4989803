namespace Engine.Tests;

/// <summary>
/// Tests that point the process-wide data folder elsewhere, or read the log file it holds, run alone:
/// a test running beside them would write its lines into the folder of the moment.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedDataFolder
{
    public const string Name = "shared data folder";
}
