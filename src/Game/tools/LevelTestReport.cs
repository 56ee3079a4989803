using Model;

/// <summary>What a multi-level tester run ended with: its exit code, the levels it read (null when it read none), its results.</summary>
public sealed record LevelTestReport(int ExitCode, LevelLibrary Library, IReadOnlyList<LevelTestResult> Results, int Runs, int Seed);
