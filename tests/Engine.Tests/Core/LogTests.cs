/*
 * Checks where the log is written and that concurrent writers neither tear nor lose lines. The
 * concurrency tests write numbered lines from 16 threads, then read the file back, matching the
 * shape of lines and counting distinct ones. The log follows the process-wide data folder, so the
 * test that redirects it ends by clearing the override.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Engine.Tests;

[Collection(SharedDataFolder.Name)]
public sealed class LogTests : EngineTest
{
    const int Threads = 16, LinesEach = 200;

    [Fact]
    public void Tests_keep_their_data_folder_and_log_out_of_the_one_the_environment_names()
    {
        Log.Info("where does this go");

        Assert.StartsWith(TestDataFolder.Folder, DataFolder.Path);
        Assert.StartsWith(Path.GetTempPath(), Log.FilePath);
        if (TestDataFolder.Environment != null) Assert.False(Log.FilePath.StartsWith(TestDataFolder.Environment));
    }

    [Fact]
    public void Lines_from_many_threads_land_whole_one_per_line()
    {
        // A unique tag picks this run's lines out of a log that other code also writes to.
        var tag = "hammer-" + Guid.NewGuid().ToString("N");
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, t =>
        {
            for (var i = 0; i < LinesEach; i++) Log.Warning(Line(tag, t, i));
        });

        var ours = File.ReadAllLines(Log.FilePath).Where(l => l.Contains(tag)).ToList();
        Assert.All(ours, l => Assert.Matches($@"^\d\d:\d\d:\d\d\.\d{{3}} \[Warning\] {tag} t\d+ n\d+ x+$", l));
        // A lost or overwritten line lowers the distinct count below 16 × 200 = 3200, even if the
        // remaining lines look whole.
        Assert.Equal(Threads * LinesEach, ours.Distinct().Count());
    }

    [Fact]
    public void Two_writers_on_one_file_never_overwrite_each_other()
    {
        // Two descriptors on one file behave like two game processes sharing a log.
        var path = Path.Combine(Directory.CreateTempSubdirectory("meadow-log-").FullName, "shared.log");
        var writers = new[] { new AppendFile(path), new AppendFile(path) };
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, t =>
        {
            // Even and odd thread numbers use different writers, so each file handle serves eight
            // threads while competing with the other.
            for (var i = 0; i < LinesEach; i++) writers[t % 2].WriteLine(Line("both", t, i));
        });
        foreach (var writer in writers) writer.Dispose();

        var lines = File.ReadAllLines(path);
        Assert.All(lines, l => Assert.Matches(@"^both t\d+ n\d+ x+$", l));
        Assert.Equal(Threads * LinesEach, lines.Distinct().Count());
    }

    [Fact]
    public void The_log_reopens_in_the_data_folder_once_a_folder_that_could_not_be_made_is_left()
    {
        var blocker = Path.Combine(Directory.CreateTempSubdirectory("meadow-log-").FullName, "a-file");
        File.WriteAllText(blocker, "");
        var good = Directory.CreateTempSubdirectory("meadow-log-").FullName;

        DataFolder.Override(Path.Combine(blocker, "data"));
        try { Log.Warning("while the folder cannot be made"); }
        finally { DataFolder.Override(good); }
        // The earlier failed write must not leave the log stuck: this line has to reach meadow.log
        // in the new folder.
        Log.Warning("after the folder is back");
        DataFolder.Override(null);

        Assert.Contains("after the folder is back", File.ReadAllText(Path.Combine(good, "meadow.log")));
    }

    /// <summary>Lines longer than a stream buffer, so a writer that splits them would show it.</summary>
    static string Line(string tag, int thread, int index) => $"{tag} t{thread} n{index} " + new string('x', 1500 + index * 7 % 3000);
}
