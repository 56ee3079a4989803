/*
 * Runs the app without a window as a level tester and checks what its caller sees: the exit code,
 * the printed table, the CSV file and the chart. One test runs the same levels twice with one seed
 * and compares the results. The other points the app, through an environment variable, at a
 * temporary content folder that holds a level the loader refuses.
 */
namespace Window.Tests;

/// <summary>The tester's command-line modes as a designer runs them: repeatable output, and failure when a level is refused.</summary>
public class LevelTesterCommandLineTests
{
    [Fact]
    public void The_table_and_the_csv_repeat_for_a_seed_and_the_chart_is_drawn()
    {
        var folder = Directory.CreateTempSubdirectory("meadow-tester-").FullName;
        // Only the csv name differs between the two runs, and the chart's name follows from it
        // (a.csv gives a.csv.png), so neither run overwrites the other's files.
        string[] Args(string csv) => ["--test-levels", "level 01,level 06", "--runs", "60", "--seed", "3", "--csv", Path.Combine(folder, csv),
            "--chart", Path.Combine(folder, csv + ".png")];

        var first = AppRun.Start(window: false, Args("a.csv"));
        var second = AppRun.Start(window: false, Args("b.csv"));

        Assert.True(first.ExitCode == 0, first.Output);
        Assert.Equal(first.Stdout, second.Stdout);
        Assert.Equal(File.ReadAllText(Path.Combine(folder, "a.csv")), File.ReadAllText(Path.Combine(folder, "b.csv")));
        Assert.Contains("level 06", first.Stdout);
        // A speed figure changes from run to run and would break the equality of the two tables,
        // so it has to stay out of stdout.
        Assert.DoesNotContain("runs/s", first.Stdout);
        var chart = PngImage.Read(Path.Combine(folder, "a.csv.png"));
        Assert.Equal((BalanceChart.Width, BalanceChart.Height), (chart.Width, chart.Height));
    }

    [Theory]
    [InlineData("level 01,level 99")]
    [InlineData("level 01,level 404")]
    [InlineData("all")]
    public void A_refused_or_missing_level_makes_the_run_fail_after_testing_the_rest(string names)
    {
        var run = AppRun.Start(window: false, new Dictionary<string, string> { ["MEADOW_CONTENT_DIR"] = ContentWithABrokenLevel() }, "--test-levels", names, "--runs", "1", "--seed", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("level 01", run.Stdout);
        Assert.Contains("could not be tested", run.Output);
    }

    /// <summary>The repo's content with one more level file, "level 99", that the loader refuses.</summary>
    static string ContentWithABrokenLevel()
    {
        var root = Directory.CreateTempSubdirectory("meadow-content-").FullName;
        // The levels folder is left out here and made as a real one below: through a link to it,
        // writing level 99 would land in the repo's own content.
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppLocation.ContentFolder).Where(e => Path.GetFileName(e) != "levels"))
            File.CreateSymbolicLink(Path.Combine(root, Path.GetFileName(entry)), entry);
        var levels = Directory.CreateDirectory(Path.Combine(root, "levels")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppLocation.ContentFolder, "levels")))
            File.CreateSymbolicLink(Path.Combine(levels, Path.GetFileName(file)), file);
        File.WriteAllText(Path.Combine(levels, "level 99.json"), """{ "Width": 3, "Height": 1, "TurnsLimit": 5, "RawField": ["..."] }""");
        return root;
    }
}
