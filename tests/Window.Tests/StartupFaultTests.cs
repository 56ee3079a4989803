/*
 * Runs the built game as a separate process under conditions it cannot start in, and checks that
 * it gives up with exit code 3 and one line on standard error. Each test prepares a broken content
 * folder, data folder or display, passes it to the child through environment variables, and hands
 * the finished run to AssertRefused.
 */
namespace Window.Tests;

public sealed class StartupFaultTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases can reuse names such as "content"
    /// and "data" without meeting each other's files.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("meadow-startup-").FullName;

    /// <summary>
    /// The first value selects the folder that Content builds. The second holds {content} because
    /// the scratch path is known only once the test instance exists.
    /// </summary>
    public static TheoryData<string, string> BrokenInstalls => new()
    {
        { "missing", "the content folder {content} named by MEADOW_CONTENT_DIR does not exist; set MEADOW_CONTENT_DIR to the game's content folder" },
        { "levels only", "the content folder {content} has no art (art/**/*.svg), no English language table (Localization/en.txt), no Russian language table (Localization/ru.txt), no font (fonts/DejaVuSans.ttf); set MEADOW_CONTENT_DIR" },
        { "no tables", "the content folder {content} has no English language table (Localization/en.txt), no Russian language table (Localization/ru.txt); set MEADOW_CONTENT_DIR" },
    };

    [Theory]
    [MemberData(nameof(BrokenInstalls))]
    public void A_broken_content_folder_is_refused_in_one_line_with_exit_3(string install, string expected)
    {
        var content = Content(install);
        var data = Path.Combine(scratch, "data");

        var run = AppRun.Start(window: false, Settings(content, data), "--headless", "--frames", "30");

        var line = "Meadow Match cannot start: " + expected.Replace("{content}", content);
        AssertRefused(run, line);
        // The test never creates the data folder, so this also requires the game to create it and
        // write its log before refusing the content.
        Assert.Contains(line, File.ReadAllText(Path.Combine(data, "meadow.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_in_one_line_with_exit_3()
    {
        var blocker = Path.Combine(scratch, "a-file");
        File.WriteAllText(blocker, "");
        // A directory cannot be created beneath a regular file, whatever the user's permissions,
        // so this fails even for root.
        var data = Path.Combine(blocker, "data");

        var run = AppRun.Start(window: false, Settings(AppLocation.ContentFolder, data), "--headless", "--frames", "30");

        AssertRefused(run, $"Meadow Match cannot start: the data folder {data} cannot be made");
        Assert.Contains("set MEADOW_DATA_DIR to a folder you can write", run.Errors);
    }

    [WindowFact]
    public void The_window_game_refuses_a_missing_content_folder_the_same_way()
    {
        var content = Path.Combine(scratch, "nowhere");

        // With window true, AppRun supplies a virtual display when none is set, so the content
        // folder is the only thing wrong here.
        var run = AppRun.Start(window: true, Settings(content, Path.Combine(scratch, "data")), "--frames", "30");

        AssertRefused(run, $"Meadow Match cannot start: the content folder {content} named by MEADOW_CONTENT_DIR does not exist");
    }

    [Theory]
    [InlineData("", "no display is set; set DISPLAY to a running X display")]
    [InlineData(":987", "the X display :987 named by DISPLAY does not answer; set DISPLAY to a running X display")]
    public void A_window_start_without_a_display_is_refused_in_one_line_instead_of_crashing(string display, string expected)
    {
        var run = StartOn(display);

        AssertRefused(run, "Meadow Match cannot start: " + expected);
    }

    [Theory]
    [InlineData("hangs up", "the X display {display} named by DISPLAY does not answer; set DISPLAY to a running X display")]
    [InlineData("stays silent", "the X display {display} named by DISPLAY does not answer; set DISPLAY to a running X display")]
    [InlineData("refuses", "the window could not be opened on the display {display} (X11: Failed to open display {display}); set DISPLAY to a running X display that this user may use")]
    public void A_display_that_takes_the_connection_but_serves_no_window_is_refused_in_one_line_instead_of_crashing(string server, string expected)
    {
        // AppRun.Start returns only after the game exits, so the fake server keeps listening for
        // the whole run.
        using var display = new FakeXServer(server);
        var run = StartOn(display.Display);

        // The X library prints the server's refusal itself.
        AssertRefused(run, "Meadow Match cannot start: " + expected.Replace("{display}", display.Display), FakeXServer.Refusal);
    }

    /// <summary>The game started for a window on <paramref name="display"/> alone (no Wayland to fall back on).</summary>
    AppRun StartOn(string display)
    {
        var settings = Settings(AppLocation.ContentFolder, Path.Combine(scratch, "data"));
        settings["DISPLAY"] = display;
        settings["WAYLAND_DISPLAY"] = "";
        // Passing window: false stops AppRun from wrapping the game in xvfb-run, which would
        // replace the DISPLAY under test. Leaving out --headless still makes the game try to open
        // a window.
        return AppRun.Start(window: false, settings, "--frames", "30");
    }

    static void AssertRefused(AppRun run, string line, string printedByLibrary = null)
    {
        Assert.True(run.ExitCode == 3, run.Output);
        // Only a line exactly equal to printedByLibrary is dropped, and its absence is accepted.
        // With null, nothing is filtered out.
        var errors = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(e => e != printedByLibrary).ToList();
        Assert.Single(errors);
        Assert.Contains(line, errors[0]);
        // .NET stack trace frames start this way. Output joins both streams, so a trace on
        // standard output fails too.
        Assert.DoesNotContain("   at ", run.Output);
    }

    static Dictionary<string, string> Settings(string content, string data) =>
        new() { ["MEADOW_CONTENT_DIR"] = content, ["MEADOW_DATA_DIR"] = data };

    /// <summary>A copy of the shipped content with parts left out, or a folder that is not there.</summary>
    string Content(string install)
    {
        var folder = Path.Combine(scratch, "content");
        // The path is returned without being created.
        if (install == "missing") return folder;
        Copy("levels", folder);
        // "levels only" skips this step. Neither install receives Localization, so both lack the
        // language tables.
        if (install == "no tables") foreach (var part in new[] { "art", "fonts" }) Copy(part, folder);
        return folder;
    }

    static void Copy(string part, string into)
    {
        var from = Path.Combine(AppLocation.ContentFolder, part);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(into, part, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // File.Copy throws if the target exists, so a part can be copied into the same folder
            // only once.
            File.Copy(file, to);
        }
    }
}
