/*
 * Keeps level progress in memory, with public collections that a test can fill beforehand or
 * inspect afterwards.
 */
using Model;

namespace Model.Tests;

internal sealed class FakeProgress : ILevelProgress
{
    public readonly Dictionary<string, int> Failed = new();
    public readonly List<string> Completed = [];
    public readonly List<string> Unlocked = [];

    /// <summary>
    /// A level not seen before counts as zero failures.
    /// </summary>
    public int GetLevelFailedAttempts(string level_name) => Failed.GetValueOrDefault(level_name);
    public void AddLevelFailedAttempt(string level_name) => Failed[level_name] = GetLevelFailedAttempts(level_name) + 1;
    /// <summary>
    /// Stops at zero: 2 becomes 1, 0 stays 0, and an unknown level gets an entry of 0.
    /// </summary>
    public void DecreaseLevelFailedAttempt(string level_name) => Failed[level_name] = Math.Max(0, GetLevelFailedAttempts(level_name) - 1);
    public void SetLevelCompleted(string level_name) => Completed.Add(level_name);
    public void UnlockReplaceable(string id) => Unlocked.Add(id);
    public int Gnomes { get; set; }
    public int Chickens { get; set; }
    public int Bottles { get; set; }
    public int Mushrooms { get; set; }
}
