namespace Window.Tests;

/// <summary>Tests that assert the log stays free of errors run alone: the log is shared by every test running at the time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogSensitive
{
    public const string Name = "log sensitive";
}
