/*
 * Stores each report as a line such as "started level 01" in Sent, in call order, for tests to
 * compare.
 */
using Model;

namespace Model.Tests;

internal sealed class FakeReports : ILevelReports
{
    public readonly List<string> Sent = [];

    public void SendLevelStarted(string level) => Sent.Add("started " + level);
    public void SendLevelFinished(string level) => Sent.Add("finished " + level);
    public void SendLevelFailed(string level) => Sent.Add("failed " + level);
}
